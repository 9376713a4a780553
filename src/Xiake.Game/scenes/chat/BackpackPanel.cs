/*
 * Builds the backpack's element tree once, in the constructor, and exposes the pieces as
 * properties for other code to fill and wire. The panel starts hidden and ends at y 1950, just
 * above the menu bar. Its pages are siblings sharing the area below the tab row, so showing one
 * means hiding the others.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>
/// The backpack: five tabs (equipment, items, enhancement, recycling, pets) over four pages
/// (bag grid, enhancement, recycling, pets), the ten worn-slot buttons and the 42 cells.
/// </summary>
public sealed class BackpackPanel
{
    /// <summary>
    /// With the default gap of 10 in Grid.Place, six cells span 6 * 170 + 10 = 1030 units.
    /// </summary>
    public const int CellColumns = 6;
    public const float CellSize = 160;
    public static readonly string[] TabNames = ["装备", "物品", "强化", "回收", "宠物"];

    public BackpackPanel(Node overlays, Node templates)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "backpack", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Close = Ui.Button(Panel, "close", "关闭", 860, 20, 200, 90, 38);
        // Tab indexes don't match page indexes: there are five tabs but four pages.
        for (int i = 0; i < TabNames.Length; i++)
            Tabs.Add(Ui.Button(Panel, "tab" + i, TabNames[i], 20 + i * 165, 20, 155, 90, 38));

        GridPage = Ui.Panel(Panel, "grid_page", 0, 130, Scene.CanvasWidth, 1720, Color.Clear);
        // Five slots to a row, named from 1: s = 7 gives button_weizhi8 at x 440, y 140.
        for (int s = 0; s < 10; s++)
            SlotButtons.Add(Ui.Button(GridPage, "button_weizhi" + (s + 1), "+0", 20 + s % 5 * 210, 10 + s / 5 * 130, 200, 120, 36));
        // Content height stays unset, so scrolling follows the lowest child.
        Cells = Grid.Container(GridPage, "cells", 0, 280, Scene.CanvasWidth, 1430);
        CellTemplate = Ui.Place(templates, new Button("cell") { Color = Ui.Cell }, 0, 0, CellSize, CellSize);
        Ui.Place(CellTemplate, new Image("picture") { Color = Color.Clear }, 10, 10, 140, 140);
        // Added after the picture so the count draws over it.
        Ui.Label(CellTemplate, "count", "", 0, 110, 150, 48, 28, TextAlignment.Right);

        EnhancePage = Ui.Panel(Panel, "enhance_page", 0, 130, Scene.CanvasWidth, 1720, Color.Clear);
        Ui.Label(EnhancePage, "hint", "选择要强化的部位", 0, 20, Scene.CanvasWidth, 80, 38, TextAlignment.Center, Ui.Dim);
        RecyclePage = new RecyclePage(Panel);
        PetPage = Ui.Panel(Panel, "pet_page", 0, 130, Scene.CanvasWidth, 1720, Color.Clear);
        PetSkills = Grid.Container(PetPage, "pet_skills", 0, 300, Scene.CanvasWidth, 1400);
    }

    public Image Panel { get; }
    public Button Close { get; }
    public List<Button> Tabs { get; } = [];
    public Image GridPage { get; }
    public List<Button> SlotButtons { get; } = [];
    public ScrollView Cells { get; }
    public Button CellTemplate { get; }
    public Image EnhancePage { get; }
    public RecyclePage RecyclePage { get; }
    public Image PetPage { get; }
    public ScrollView PetSkills { get; }

    /// <summary>The four pages in their fixed order: bag grid, enhancement, recycling, pets.</summary>
    public Image[] Pages => [GridPage, EnhancePage, RecyclePage.Page, PetPage];
}
