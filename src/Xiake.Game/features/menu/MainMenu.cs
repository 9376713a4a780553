/*
 * Lays out the bottom bar as one row of four buttons; the client binds their clicks afterwards.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Menu;

/// <summary>The main menu along the bottom of the screen.</summary>
public sealed class MainMenu
{
    public MainMenu(Node main)
    {
        // Bar has to be assigned first, because Entry makes it the parent of each button.
        Bar = Ui.Panel(main, "main_menu", 0, 1960, Scene.CanvasWidth, 200, Ui.Paper);
        // Entries start 265 apart and are 240 wide, leaving 25 between them; the last runs from
        // 815 to 1055.
        var row = Lattice.Row(20, 40, 265);
        Character = Entry(row, 0, "character", "角色");
        Monsters = Entry(row, 1, "monsters", "江湖");
        beibao_anniu = Entry(row, 2, "backpack", "背包");
        System = Entry(row, 3, "system", "系统");
    }

    public Image Bar { get; }
    public Button Character { get; }
    public Button Monsters { get; }
    public Button beibao_anniu { get; }
    public Button System { get; }

    private Button Entry(Lattice row, int index, string name, string label)
    {
        var (x, y) = row.At(index);
        return Ui.Button(Bar, name, label, x, y, 240, 120, 42);
    }
}
