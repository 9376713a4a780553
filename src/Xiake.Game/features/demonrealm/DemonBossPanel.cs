using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.DemonRealm;

/// <summary>A floor's boss: its level, the reward for beating it and the fight button; a tap beside the button closes it.</summary>
public sealed class DemonBossPanel
{
    public DemonBossPanel(Node dialogs)
    {
        Panel = Ui.FramedSheet(dialogs, "demon_boss", 90, 700, 900, 620);
        Level = Ui.Label(Panel, "level", "", 0, 40, 900, 70, 44, TextAlignment.Center, Ui.Gold);
        Reward = Ui.Label(Panel, "reward", "", 50, 140, 800, 260, 36, TextAlignment.TopLeft);
        Fight = Ui.Button(Panel, "fight", "战斗", 300, 460, 300, 110, 42);
    }

    public Button Panel { get; }
    public Text Level { get; }
    public Text Reward { get; }
    public Button Fight { get; }
}
