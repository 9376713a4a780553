/*
 * Builds the bottom bar and its four buttons on the scene root; ChatClient attaches their actions
 * afterwards in BindMenus and BindBackpack.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>The main menu along the bottom of the screen.</summary>
public sealed class MainMenu
{
    public MainMenu(Node root)
    {
        Bar = Ui.Panel(root, "main_menu", 0, 1960, Scene.CanvasWidth, 200, Ui.Paper);
        // Buttons step by 265 units, 240 wide with a gap of 25: 20, 285, 550, 815.
        Character = Ui.Button(Bar, "character", "角色", 20, 40, 240, 120, 42);
        Monsters = Ui.Button(Bar, "monsters", "江湖", 285, 40, 240, 120, 42);
        beibao_anniu = Ui.Button(Bar, "backpack", "背包", 550, 40, 240, 120, 42);
        System = Ui.Button(Bar, "system", "系统", 815, 40, 240, 120, 42);
    }

    public Image Bar { get; }
    public Button Character { get; }
    public Button Monsters { get; }
    public Button beibao_anniu { get; }
    public Button System { get; }
}
