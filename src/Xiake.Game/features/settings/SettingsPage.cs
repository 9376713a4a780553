/*
 * Lays out the rename row, three volume rows and the credit line on the given node, and exposes
 * the controls that ChatClient reads, fills and subscribes to. It neither stores nor applies a
 * value itself.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Settings;

/// <summary>The settings page: renaming and the three volume sliders.</summary>
public sealed class SettingsPage
{
    public SettingsPage(Node page)
    {
        Ui.Label(page, "name_label", "新名字:", 60, 120, 220, 90, 38);
        // The limit bounds only the length; chang_name checks the content before the name is sent.
        NameInput = Ui.Place(page, new InputField("name_input") { Placeholder = "输入新名字", CharacterLimit = 12 }, 280, 120, 480, 90);
        RenameButton = Ui.Button(page, "rename", "改名", 780, 120, 240, 90, 38);
        // The labels come back through locals because a property cannot be passed as an out
        // argument.
        MusicSlider = Volume(page, 0, "main_volume", "主界面音乐", out var music);
        BattleSlider = Volume(page, 1, "battle_volume", "战斗音乐", out var battle);
        ButtonSlider = Volume(page, 2, "button_volume", "按键音效", out var button);
        MusicLabel = music;
        BattleLabel = battle;
        ButtonLabel = button;
        Credits = Ui.Label(page, "credits", CreditLine, 60, 1250, 960, 100, Ui.BodySize, TextAlignment.Center, Ui.Dim);
    }

    /// <summary>The pictures' licence asks for this credit (see assets/CREDITS.md).</summary>
    public const string CreditLine = "图标: Game Icons (game-icons.net), CC BY 3.0";

    public Text Credits { get; }

    public InputField NameInput { get; }
    public Button RenameButton { get; }
    public Slider MusicSlider { get; }
    public Slider BattleSlider { get; }
    public Slider ButtonSlider { get; }
    public Text MusicLabel { get; }
    public Text BattleLabel { get; }
    public Text ButtonLabel { get; }

    /// <summary>
    /// Builds one row at y 300 + 130 * row, so the three rows start at 300, 430 and 560. The
    /// slider's starting value 1 and the text "100" must agree, since both stay on show when
    /// nothing is stored.
    /// </summary>
    private static Slider Volume(Node page, int row, string name, string caption, out Text percent)
    {
        float y = Lattice.Column(0, 300, 130).At(row).Y;
        Ui.Label(page, name + "_caption", caption, 60, y, 260, 90, 38);
        var slider = Ui.Place(page, new Slider(name) { Value = 1f }, 330, y + 20, 520, 50);
        percent = Ui.Label(page, name + "_value", "100", 880, y, 140, 90, 38, TextAlignment.Right);
        return slider;
    }
}
