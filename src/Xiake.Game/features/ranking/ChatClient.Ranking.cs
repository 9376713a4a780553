/*
 * A tab tap, or opening the ranking system page, goes through paihang_get, which marks the tab and
 * requests that board. The answer comes back under a key of its own for each board, and OnBoard
 * stores its rows and rewrites the button texts. One board number indexes the tabs, the reply keys
 * and BoardValueWords, so their orders must agree.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Ranking;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The rankings: three boards of which the rows show the first fifteen.
public sealed partial class ChatClient
{
    public const int RankingRows = RankingPage.Rows;
    private static readonly string[] BoardValueWords = ["积分", "金币", "等级"];

    public List<Button> list_paihang_b = [];

    /// <summary>A ranking row was tapped: its index.</summary>
    public event Action<int>? RankingRowTapped;

    internal void BuildRankingRows() => Generate(list_paihang_b, RankingRows, view.Ranking.RowTemplate, view.Ranking.Container,
        i => RankingRowTapped?.Invoke(i), (row, i) => row.Y = Lattice.Column(0, 0, RankingPage.RowStep).At(i).Y);

    internal void RegisterRanking()
    {
        for (int b = 0; b < RankingRequest.BoardCount; b++)
        {
            // A for variable is shared by the lambdas made in its loop; without this copy every
            // handler would see the final value, BoardCount.
            int board = b;
            On(RankingBoard.Key(board), RankingBoard.Parse, m => OnBoard(board, m));
        }
    }

    internal void BindRanking()
    {
        var tabs = view.Ranking.Tabs;
        for (int b = 0; b < tabs.Count; b++)
        {
            int board = b;
            Bind(tabs[b], () => paihang_get(board));
        }
        Bind(view.Ranking.Players, qitawanjia_dis);
        OnSystemPage(SystemMenu.Ranking, () => paihang_get(RankingRequest.Gold));
    }

    public void paihang_get(int board)
    {
        heibai_sz(view.Ranking.Tabs, board);
        Send(RankingRequest.Key, RankingRequest.Args(board));
    }

    // Points and gold share one list, the level board has its own.
    private void OnBoard(int board, RankingBoard.Message reply)
    {
        var rows = reply.Rows.ToList();
        if (board == RankingRequest.Level)
        {
            ph_level.Clear();
            ph_level.AddRange(rows.Select(r => new ph_level { username = r.Name, id = r.Id, level = r.Value }));
        }
        else
        {
            // This list keeps whichever of the two boards answered last, so after a points reply
            // jinbi holds points.
            ph_jinbi.Clear();
            ph_jinbi.AddRange(rows.Select(r => new ph_jinbi { username = r.Name, id = r.Id, jinbi = r.Value }));
        }
        // The loop runs over the buttons, not the reply: with 4 rows, buttons 4 and up are
        // blanked, and rows beyond the last button are stored but not shown.
        for (int i = 0; i < list_paihang_b.Count; i++)
            list_paihang_b[i].NthText(0)!.Content = i < rows.Count ? "  名称:" + rows[i].Name + "      " + BoardValueWords[board] + ":" + rows[i].Value : "";
    }
}
