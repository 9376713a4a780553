using Xiake.Game.Features.Ranking;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

// The ranking page's rows.
public sealed partial class ChatClient
{
    public const int RankingRows = RankingPage.Rows;

    public List<Button> list_paihang_b = [];

    /// <summary>A ranking row was tapped: its index.</summary>
    public event Action<int>? RankingRowTapped;

    internal void BuildRankingRows() => Generate(list_paihang_b, RankingRows, view.Ranking.RowTemplate, view.Ranking.Container,
        i => RankingRowTapped?.Invoke(i), (row, i) => row.Y = Lattice.Column(0, 0, RankingPage.RowStep).At(i).Y);
}
