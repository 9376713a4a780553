/*
 * Builds the player list once with empty rows, which the client later fills and shows or hides for
 * each page. RowPanels, Names, Deaths and Attacks run in parallel: index i in each belongs to the
 * same row, so they must be filled together and in order.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Players;

/// <summary>The paged list of other players: six rows of name, deaths and an attack control.</summary>
public sealed class PlayerListPanel
{
    public const int Rows = 6;

    public PlayerListPanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "player_list", 40, 260, 1000, 1400);
        Ui.Heading(Panel, "其他玩家");
        for (int i = 0; i < Rows; i++)
        {
            // Rows start 170 apart and are 150 high; the last runs from 970 to 1120, clear of the
            // buttons at 1180.
            var row = Ui.Panel(Panel, "row" + i, 40, 120 + 170 * i, 920, 150, Ui.Cell);
            Names.Add(Ui.Label(row, "name", "", 10, 0, 440, 150, 36));
            Deaths.Add(Ui.Label(row, "deaths", "", 450, 0, 260, 150, 34, TextAlignment.Left, Ui.Dim));
            Attacks.Add(Ui.Button(row, "attack", "偷袭", 720, 25, 180, 100, 38));
            RowPanels.Add(row);
        }
        Previous = Ui.Button(Panel, "previous", "上一页", 60, 1180, 260, 110, 38);
        Next = Ui.Button(Panel, "next", "下一页", 370, 1180, 260, 110, 38);
        Close = Ui.Button(Panel, "close", "关闭", 680, 1180, 260, 110, 38);
    }

    public Button Panel { get; }
    public List<Image> RowPanels { get; } = [];
    public List<Text> Names { get; } = [];
    public List<Text> Deaths { get; } = [];
    public List<Button> Attacks { get; } = [];
    public Button Previous { get; }
    public Button Next { get; }
    public Button Close { get; }
}
