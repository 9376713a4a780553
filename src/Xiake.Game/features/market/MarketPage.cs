using Xiake.Game.Features.Backpack;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Market;

/// <summary>
/// The market page: three tabs (pieces, items, own listings) with a marker each, the two search
/// lists, the count-down, the grid of listings, the price input with its list button.
/// </summary>
public sealed class MarketPage
{
    public const int Cells = 30, Columns = 6;
    public const float CellSize = 160;

    public static readonly string[] TabNames = ["装备", "物品", "我的"];

    public MarketPage(Node page, Node templates)
    {
        var tabs = Lattice.Row(40, 110, 340);
        for (int i = 0; i < TabNames.Length; i++)
        {
            var (x, y) = tabs.At(i);
            Tabs.Add(Ui.Button(page, "tab" + i, TabNames[i], x, y, 320, 90, 38));
            Markers.Add(Ui.Panel(page, "marker" + i, x, y + 92, 320, 8, PieceCell.Blank.WithAlpha(0)));
        }
        Countdown = Ui.Label(page, "countdown", "搜索倒计时:", 40, 220, 300, 90, 34, TextAlignment.Left);
        Names = Ui.Place(page, new Dropdown("names") { OptionHeight = 70 }, 340, 220, 300, 90);
        Criterion = Ui.Place(page, new Dropdown("criterion") { OptionHeight = 70 }, 340, 220, 300, 90);
        Search = Ui.Button(page, "search", "搜索", 820, 220, 220, 90, 38);
        Grid = Scenes.Grid.Container(page, "cells", 0, 330, Scene.CanvasWidth, 5 * (CellSize + 12));
        CellTemplate = Ui.Place(templates, new Button("cell") { Color = Ui.Cell }, 0, 0, CellSize, CellSize);
        PieceCell.AddParts(CellTemplate, CellSize, CellSize);
        Ui.Label(page, "price_label", "价格:", 40, 1230, 120, 90, 36, TextAlignment.Left, Ui.Dim);
        Price = Ui.Place(page, new InputField("price") { Placeholder = "0", CharacterLimit = 10 }, 160, 1230, 360, 90);
        List = Ui.Button(page, "list", "上架", 560, 1230, 220, 90, 38);
        Ui.Label(page, "hint", "先在背包里查看装备,再填价格上架", 40, 1330, 1000, 60, 30, TextAlignment.Left, Ui.Dim);
        Note = Ui.Label(page, "note", "", 40, 1390, 1000, 60, 30, TextAlignment.Left, Ui.Dim);
    }

    public List<Button> Tabs { get; } = [];
    public List<Image> Markers { get; } = [];
    public Text Countdown { get; }
    /// <summary>The first list: item names on the items tab.</summary>
    public Dropdown Names { get; }
    /// <summary>The second list: the tier a piece search asks for.</summary>
    public Dropdown Criterion { get; }
    public Button Search { get; }
    public ScrollView Grid { get; }
    public Button CellTemplate { get; }
    public InputField Price { get; }
    /// <summary>Cleared while the search count-down runs.</summary>
    public Text Note { get; }
    public Button List { get; }
}
