/*
 * Adds the forging widgets straight to the pet information node it is given, with no panel of its
 * own. ChatClient binds the buttons, and its ShowForging rewrites the three texts from a pet line.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Forging;

/// <summary>The forging on the pet's information page: the piece, its count-down and energy, and the actions.</summary>
public sealed class ForgingLine
{
    public ForgingLine(Node info)
    {
        Ui.Label(info, "duanzao_heading", "武器锻造", 0, 400, Scene.CanvasWidth, 70, 42, TextAlignment.Center, Ui.Gold);
        // The three starting texts equal those ShowForging writes when nothing is offered, so
        // change them in both places.
        Piece = Ui.Label(info, "duanzao", "武器锻造:[未锻造]", 40, 480, 1000, 70, 38);
        Countdown = Ui.Label(info, "duanzao_djs", "倒计时:还没开始锻造", 40, 560, 1000, 70, 38);
        EnergyNeeded = Ui.Label(info, "nengliang", "需要能量:0", 40, 640, 1000, 70, 38);
        // A step of 340 for buttons 320 wide makes the row span 40 to 1040, the same edges as the
        // devour button below.
        var row = Lattice.Row(40, 760, 340);
        RefreshButton = Ui.Button(info, "shuaxin_duanzao", "刷新", row.At(0).X, row.At(0).Y, 320, 110, 40);
        ForgeButton = Ui.Button(info, "duanzao_b", "锻造", row.At(1).X, row.At(1).Y, 320, 110, 40);
        CollectButton = Ui.Button(info, "huoqu_zb", "领取", row.At(2).X, row.At(2).Y, 320, 110, 40);
        DevourButton = Ui.Button(info, "tunshi", "吞噬装备", 40, 920, 1000, 110, 40);
    }

    public Text Piece { get; }
    public Text Countdown { get; }
    public Text EnergyNeeded { get; }
    public Button RefreshButton { get; }
    public Button ForgeButton { get; }
    public Button CollectButton { get; }
    public Button DevourButton { get; }
}
