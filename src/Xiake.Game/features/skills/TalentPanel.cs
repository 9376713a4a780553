/*
 * Lays out the talent sheet: a heading, four text rows placed by Row, and the upgrade button. The
 * rows hold a "not opened" text until other code replaces it through the properties.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Skills;

/// <summary>The talent: its tier, level, bonus and the cost of the next level, with the upgrade.</summary>
public sealed class TalentPanel
{
    private const float Width = 900, Height = 720;

    public TalentPanel(Node dialogs)
    {
        Panel = Ui.FramedSheet(dialogs, "tianfu_sj", 90, 560, Width, Height);
        Ui.Heading(Panel, "天赋", 30);
        Tier = Row("tier", "[没开通]", 0);
        Level = Row("level", "[没开通]", 1);
        Bonus = Row("bonus", "[没开通]", 2);
        Cost = Row("cost", "[没开通]", 3);
        UpgradeButton = Ui.Button(Panel, "tianfu_shengji", "升级", 300, 560, 300, 110, 42);
    }

    public Button Panel { get; }
    public Text Tier { get; }
    public Text Level { get; }
    public Text Bonus { get; }
    public Text Cost { get; }
    public Button UpgradeButton { get; }

    /// <summary>
    /// Rows are 80 high at a pitch of 100, so row 3 spans 430 to 510 and clears the button at 560;
    /// a row 4 would start at 530 and overlap it. Panel must be set before the first call.
    /// </summary>
    private Text Row(string name, string content, int row) =>
        Ui.Label(Panel, name, content, 60, 130 + 100 * row, Width - 120, 80, 38);
}
