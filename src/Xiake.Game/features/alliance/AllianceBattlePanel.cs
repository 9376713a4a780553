/*
 * Builds the alliance-battle sheet once, with captions but no figures; ChatClient later rewrites
 * each score text whole, caption included, and binds the buttons. The sheet is itself a Button,
 * and showing or hiding it shows or hides everything placed on it.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Alliance;

/// <summary>The alliance-battle page: both sides' scores, the own score, the battles left and the three battle choices.</summary>
public sealed class AllianceBattlePanel
{
    private static readonly string[] ChoiceNames = ["青龙阵", "白虎阵", "朱雀阵"];

    public AllianceBattlePanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "alliance_battle", 40, 360, 1000, 1100);
        Ui.Heading(Panel, "联盟之争");
        GodScore = Ui.Label(Panel, "god", "  神盟积分:", 40, 130, 920, 70, 38);
        DemonScore = Ui.Label(Panel, "demon", "  魔盟积分:", 40, 210, 920, 70, 38);
        OwnDetail = Ui.Label(Panel, "own_detail", "  我的积分:", 40, 290, 920, 70, 38);
        OwnScore = Ui.Label(Panel, "own", "我的积分:", 80, 400, 400, 70, 36, TextAlignment.Left, Ui.Gold);
        Remaining = Ui.Label(Panel, "remaining", "剩余次数:", 540, 400, 400, 70, 36, TextAlignment.Left, Ui.Gold);
        // The position in Choices is the choice number sent to the server, so reordering the names
        // changes what each button means. Buttons start at x 60, 360 and 660; at 280 wide they
        // leave gaps of 20 and end at 940, inside the 1000-wide sheet.
        for (int c = 0; c < ChoiceNames.Length; c++) Choices.Add(Ui.Button(Panel, "choice" + c, ChoiceNames[c], 60 + 300 * c, 560, 280, 130, 40));
        Close = Ui.Button(Panel, "close", "关闭", 350, 900, 300, 110, 40);
    }

    public Button Panel { get; }
    public Text GodScore { get; }
    public Text DemonScore { get; }
    public Text OwnDetail { get; }
    public Text OwnScore { get; }
    public Text Remaining { get; }
    public List<Button> Choices { get; } = [];
    public Button Close { get; }
}
