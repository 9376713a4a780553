using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Backpack;

/// <summary>
/// The backpack: five tabs (equipment, items, enhancement, recycling, pets) over four pages
/// (bag grid, enhancement, recycling, pets), the ten worn-slot buttons and the 42 cells. The
/// recycling and pet pages start empty; their features fill them.
/// </summary>
public sealed class BackpackPanel
{
    public const int CellColumns = 6;
    public const float CellSize = 160;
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
        var slots = new Lattice(20, 10, 210, 130, 5);
        for (int s = 0; s < 10; s++)
        {
            var (x, y) = slots.At(s);
            SlotButtons.Add(Ui.Button(GridPage, "button_weizhi" + (s + 1), "+0", x, y, 200, 120, 36));
        }
        Cells = Grid.Container(GridPage, "cells", 0, 280, Scene.CanvasWidth, 1430);
        CellTemplate = Ui.Place(templates, new Button("cell") { Color = Ui.Cell }, 0, 0, CellSize, CellSize);
        Ui.Place(CellTemplate, new Image("picture") { Color = Color.Clear }, 10, 10, 140, 140);
        Ui.Label(CellTemplate, "count", "", 0, 110, 150, 48, 28, TextAlignment.Right);

        EnhancePage = PageNamed("enhance_page");
        Ui.Label(EnhancePage, "hint", "选择要强化的部位", 0, 20, Scene.CanvasWidth, 80, 38, TextAlignment.Center, Ui.Dim);
        RecyclingPage = PageNamed("recycle_page");
        PetPage = PageNamed("pet_page");
    }

    public Image Panel { get; }
    public Button Close { get; }
    public List<Button> Tabs { get; } = [];
    public Image GridPage { get; }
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
