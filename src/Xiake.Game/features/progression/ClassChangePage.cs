using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Progression;

/// <summary>
/// Class change on the settings page, whose reply brings the count of earlier changes the cost
/// needs: the three class buttons, the free switch back, and the rebirth button beside it.
/// </summary>
public sealed class ClassChangePage
{
    /// <summary>Button labels of classes 0, 1 and 2.</summary>
    public static readonly string[] ClassWords = ["神", "魔", "人"];

    private const float Top = 700;

    public ClassChangePage(Node settingsPage)
    {
        Ui.Label(settingsPage, "class_heading", "职业转换", 0, Top, Scene.CanvasWidth, 80, 44, TextAlignment.Center, Ui.Gold);
        var row = Lattice.Row(90, Top + 100, 320);
        ClassButtons = [.. ClassWords.Select((word, i) => Ui.Button(settingsPage, "zhiye" + i, word, row.At(i).X, row.At(i).Y, 260, 120, 48))];
        SwitchButton = Ui.Button(settingsPage, "qiehuan_zhiye", "转回职业", 90, Top + 260, 420, 110, 40);
        RebirthButton = Ui.Button(settingsPage, "zhuansheng", "转生", 570, Top + 260, 420, 110, 40);
    }

    public IReadOnlyList<Button> ClassButtons { get; }
    public Button SwitchButton { get; }
    public Button RebirthButton { get; }
}
