/*
 * Builds an open button on one parent and the page, hidden at first, on another, so the button can
 * show while the page does not. ChatClient binds RenameButton to chang_name, which reads NameInput
 * when tapped.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>The settings page: the name input and the rename button.</summary>
public sealed class SettingsPage
{
    public SettingsPage(Node root, Node overlays)
    {
        OpenButton = Ui.Button(root, "settings_open", "设置", 840, 870, 200, 80);
        Page = Ui.Hidden(Ui.Panel(overlays, "settings_page", 60, 600, 960, 560, Ui.Paper));
        Ui.Label(Page, "heading", "设置", 0, 20, 960, 70, 44, TextAlignment.Center, Ui.Gold);
        Ui.Label(Page, "name_label", "新名字:", 60, 140, 220, 90, 38);
        // The input limits length only; chang_name checks the characters before sending.
        NameInput = Ui.Place(Page, new InputField("name_input") { Placeholder = "输入新名字", CharacterLimit = 12 }, 280, 140, 620, 90);
        RenameButton = Ui.Button(Page, "rename", "改名", 120, 300, 300, 100, 40);
        CloseButton = Ui.Button(Page, "close", "关闭", 540, 300, 300, 100, 40);
    }

    public Button OpenButton { get; }
    public Image Page { get; }
    public InputField NameInput { get; }
    public Button RenameButton { get; }
    public Button CloseButton { get; }
}
