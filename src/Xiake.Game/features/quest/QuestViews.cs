/*
 * Builds the quest line on the main layer and its panel on the overlay layer, with only the label
 * prefixes as text. The client later replaces each text whole, so it has to write the prefix
 * again. The line and the panel are both buttons, which lets a tap open one and close the other.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Quest;

/// <summary>The main-quest line on the main screen and the quest panel it opens.</summary>
public sealed class QuestViews
{
    public QuestViews(Node main, Node overlays)
    {
        QuestButton = Ui.Sheet(main, "quest_line", 20, 1530, 1040, 70, Ui.Paper);
        QuestLine = Ui.Label(QuestButton, "text", "主线任务:", 20, 0, 1000, 70, 34, TextAlignment.Left, Ui.Gold);
        Panel = Ui.FramedSheet(overlays, "quest_panel", 90, 700, 900, 640);
        // Task ends at 190, 10 above Reward, which leaves the same gap above Progress.
        Task = Ui.Label(Panel, "task", "任务:", 40, 40, 820, 150, 36, TextAlignment.TopLeft);
        Reward = Ui.Label(Panel, "reward", "奖励:", 40, 200, 820, 150, 36, TextAlignment.TopLeft);
        Progress = Ui.Label(Panel, "progress", "进度:", 40, 360, 820, 80, 36, TextAlignment.TopLeft);
        ClaimButton = Ui.Button(Panel, "claim", "领取奖励", 300, 500, 300, 100, 40);
    }

    public Button QuestButton { get; }
    public Text QuestLine { get; }
    public Button Panel { get; }
    public Text Task { get; }
    public Text Reward { get; }
    public Text Progress { get; }
    public Button ClaimButton { get; }
}
