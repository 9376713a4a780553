using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Ranking;

/// <summary>The ranking page: three board tabs, fifteen rows made from the row template when the scene starts, the player-list opener.</summary>
public sealed class RankingPage
{
    public const int Rows = 15;
    public const float RowStep = 74;
    private static readonly string[] BoardNames = ["积分榜", "金币榜", "等级榜"];

    public RankingPage(Node page, Node templates)
    {
        for (int i = 0; i < BoardNames.Length; i++) Tabs.Add(Ui.Button(page, "board" + i, BoardNames[i], 40 + 250 * i, 90, 230, 90, 36));
        Players = Ui.Button(page, "players", "玩家列表", 790, 90, 250, 90, 36);
        Container = Grid.Container(page, "ranking", 40, 200, 1000, 1130);
        RowTemplate = Ui.Place(templates, new Button("row") { Color = Ui.Cell }, 0, 0, 1000, 66);
        Ui.Label(RowTemplate, "text", "", 20, 0, 960, 66, 34);
    }

    /// <summary>The points, gold and level tabs, in board order.</summary>
    public List<Button> Tabs { get; } = [];
    public Button Players { get; }
    public ScrollView Container { get; }
    public Button RowTemplate { get; }
}
