using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Backpack;

/// <summary>
/// The backpack: five tabs (equipment, items, enhancement, recycling, pets) over four pages
/// (bag grid, enhancement, recycling, pets), the 42 cells, and the ten worn-slot buttons, which
/// sit above the bag grid and the enhancement page alike. The recycling and pet pages start
/// empty; their features fill them.
/// </summary>
public sealed class BackpackPanel
{
    public const int CellColumns = 6;
    public const float CellSize = 160;
    public const float SlotWidth = 200, SlotHeight = 120;

    /// <summary>Where a page's own content starts when the worn slots are shown above it.</summary>
    public const float BelowSlots = 290;

    public static readonly string[] TabNames = ["装备", "物品", "强化", "回收", "宠物"];

    public BackpackPanel(Node overlays, Node templates)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "backpack", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Close = Ui.Button(Panel, "close", "关闭", 860, 20, 200, 90, 38);
        var tabs = Lattice.Row(20, 20, 165);
        for (int i = 0; i < TabNames.Length; i++)
        {
            var (x, y) = tabs.At(i);
            Tabs.Add(Ui.Button(Panel, "tab" + i, TabNames[i], x, y, 155, 90, 38));
        }

        GridPage = PageNamed("grid_page");
        GridTitle = Ui.Label(GridPage, "title", "装备", 0, BelowSlots, Scene.CanvasWidth, 60, 40, TextAlignment.Center, Ui.Gold);
        Cells = Grid.Container(GridPage, "cells", 0, BelowSlots + 70, Scene.CanvasWidth, 1350);
        CellTemplate = Ui.Place(templates, new Button("cell") { Color = Ui.Cell }, 0, 0, CellSize, CellSize);
        PieceCell.AddParts(CellTemplate, CellSize, CellSize);

        EnhancePage = PageNamed("enhance_page");
        RecyclingPage = PageNamed("recycle_page");
        PetPage = PageNamed("pet_page");

        // After the pages, so that the slots take the taps over them.
        Slots = Ui.Place(Panel, new Node("slots"), 0, 130, 0, 0);
        var slots = new Lattice(20, 10, 210, 130, 5);
        for (int s = 0; s < 10; s++)
        {
            var (x, y) = slots.At(s);
            var slot = Ui.Place(Slots, new Button("button_weizhi" + (s + 1)) { Color = Ui.Cell }, x, y, SlotWidth, SlotHeight);
            PieceCell.AddParts(slot, SlotWidth, SlotHeight, level: true);
            SlotButtons.Add(slot);
        }
    }

    public Image Panel { get; }
    public Button Close { get; }
    public List<Button> Tabs { get; } = [];
    public Image GridPage { get; }

    /// <summary>"装备" or "物品", whichever grid is drawn.</summary>
    public Text GridTitle { get; }

    public Node Slots { get; }
    public List<Button> SlotButtons { get; } = [];
    public ScrollView Cells { get; }
    public Button CellTemplate { get; }
    public Image EnhancePage { get; }
    public Image RecyclingPage { get; }
    public Image PetPage { get; }

    /// <summary>The four pages in their fixed order: bag grid, enhancement, recycling, pets.</summary>
    public Image[] Pages => [GridPage, EnhancePage, RecyclingPage, PetPage];

    private Image PageNamed(string name) => Ui.Panel(Panel, name, 0, 130, Scene.CanvasWidth, 1720, Color.Clear);
}
