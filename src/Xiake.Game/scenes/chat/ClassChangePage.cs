using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>
/// Class change and rebirth: the three class buttons, the free switch back and the rebirth button.
/// It opens from the settings page, whose reply brings the count of earlier changes the cost needs.
/// </summary>
public sealed class ClassChangePage
{
    /// <summary>Button labels of classes 0, 1 and 2.</summary>
    public static readonly string[] ClassWords = ["神", "魔", "人"];

    public ClassChangePage(Node settingsPage, Node overlays)
    {
        OpenButton = Ui.Button(settingsPage, "class_open", "职业与转生", 120, 430, 300, 100, 40);
        Page = Ui.Hidden(Ui.Panel(overlays, "zhiye_page", 60, 560, 960, 760, Ui.Paper));
        Ui.Label(Page, "heading", "职业转换", 0, 20, 960, 70, 44, TextAlignment.Center, Ui.Gold);
        ClassButtons = [.. ClassWords.Select((word, i) => Ui.Button(Page, "zhiye" + i, word, 60 + i * 300, 130, 240, 120, 48))];
        SwitchButton = Ui.Button(Page, "qiehuan_zhiye", "转回职业", 60, 300, 390, 110, 40);
        RebirthButton = Ui.Button(Page, "zhuansheng", "转生", 510, 300, 390, 110, 40);
        Ui.Label(Page, "note", "转换职业消耗金币,转回之前的职业免费.", 60, 450, 840, 120, 34, TextAlignment.TopLeft, Ui.Dim);
        CloseButton = Ui.Button(Page, "close", "关闭", 330, 610, 300, 110, 40);
    }

    public Button OpenButton { get; }
    public Image Page { get; }
    public IReadOnlyList<Button> ClassButtons { get; }
    public Button SwitchButton { get; }
    public Button RebirthButton { get; }
    public Button CloseButton { get; }
}
