/*
 * Builds the map sheet: a heading, a grid of cell buttons and four travel buttons below it. Cells
 * are added in index order, so a cell's place in the list is the number used both for its state
 * and as the migration target.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Map;

/// <summary>The migration map: 5 x 5 cells around the player, the centre (12) where the player stands, and the travel controls.</summary>
public sealed class MapPanel
{
    /// <summary>
    /// The cells run from 0 to 24, and 12 = 2 * 5 + 2 is the middle one; a different Side would
    /// move it away from MapColours.Centre.
    /// </summary>
    public const int Side = 5, CellCount = Side * Side;

    public MapPanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "map", 40, 260, 1000, 1500);
        Ui.Heading(Panel, "城镇地图");
        var grid = new Lattice(50, 110, 180, 180, Side);
        for (int i = 0; i < CellCount; i++)
        {
            var (x, y) = grid.At(i);
            // The state image laid over this button does not block hits, so a tap on it still
            // reaches the button.
            var cell = Ui.Place(Panel, new Button("cell" + i) { Color = Ui.Cell }, x, y, 170, 170);
            // The cell's second image carries its state's colour.
            Ui.Place(cell, new Image("state") { Color = Color.FromBytes(255, 255, 255, 200) }, 8, 8, 154, 154).BlocksHits = false;
            Cells.Add(cell);
        }
        ReturnButton = Ui.Button(Panel, "return", "回到主城", 50, 1060, 430, 110, 40);
        HomeButton = Ui.Button(Panel, "home", "回新手村", 520, 1060, 430, 110, 40);
        TeleportButton = Ui.Button(Panel, "teleport", "城镇瞬移", 50, 1210, 430, 110, 40);
        Close = Ui.Button(Panel, "close", "关闭", 520, 1210, 430, 110, 40);
    }

    public Button Panel { get; }
    public List<Button> Cells { get; } = [];
    public Button ReturnButton { get; }
    public Button HomeButton { get; }
    public Button TeleportButton { get; }
    public Button Close { get; }
}
