using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Ranking;

/// <summary>The ranking page: fifteen rows made from the row template when the scene starts.</summary>
public sealed class RankingPage
{
    public const int Rows = 15;
    public const float RowStep = 84;

    public RankingPage(Node page, Node templates)
    {
        Container = Grid.Container(page, "ranking", 40, 100, 1000, 1260);
        RowTemplate = Ui.Place(templates, new Button("row") { Color = Ui.Cell }, 0, 0, 1000, 76);
        Ui.Label(RowTemplate, "text", "", 20, 0, 960, 76, 34);
    }

    public ScrollView Container { get; }
    public Button RowTemplate { get; }
}
