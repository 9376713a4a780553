/*
 * Lays out the sheet for one skill once, in the constructor: title, body, cost line and two
 * upgrade buttons. The texts start empty and no action is attached here, so the code that opens
 * the sheet has to fill and bind it through the properties.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Skills;

/// <summary>The skill detail: what the level gives, what the next costs, and the two upgrades.</summary>
public sealed class SkillDetail
{
    private const float Width = 900, Height = 720;

    public SkillDetail(Node dialogs)
    {
        Panel = Ui.FramedSheet(dialogs, "jineng_xq", 90, 560, Width, Height);
        Title = Ui.Label(Panel, "title", "", 0, 30, Width, 70, 44, TextAlignment.Center, Ui.Gold);
        Body = Ui.Label(Panel, "body", "", 50, 130, Width - 100, 300, 36, TextAlignment.TopLeft);
        Cost = Ui.Label(Panel, "cost", "", 50, 440, Width - 100, 70, 36, TextAlignment.Left, Ui.Dim);
        // The two buttons fill the 900 width symmetrically: 90 margin, 330 button, 60 gap, 330
        // button, 90 margin.
        UpgradeOne = Ui.Button(Panel, "shengji", "升级+1", 90, 560, 330, 110, 40);
        UpgradeTen = Ui.Button(Panel, "shengji_10", "升级+10", 480, 560, 330, 110, 40);
    }

    public Button Panel { get; }
    public Text Title { get; }
    public Text Body { get; }
    public Text Cost { get; }
    public Button UpgradeOne { get; }
    public Button UpgradeTen { get; }
}
