/*
 * Shows the main quest as the server reports it: each MainQuest reply rewrites the main-screen
 * line and the panel's texts, whether or not the panel is open. Claiming closes the panel and
 * sends a request, changing no text itself.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The main quest: its line on the main screen, the panel it opens, and claiming the reward.
public sealed partial class ChatClient
{
    internal void RegisterQuest() => On(MainQuest.Key, OnMainQuest);

    internal void BindQuest()
    {
        var quest = view.Quest;
        Bind(quest.QuestButton, () => quest.Panel.SetShown(true));
        // The panel is itself a button, so tapping it closes it.
        Bind(quest.Panel, () => quest.Panel.SetShown(false));
        Bind(quest.ClaimButton, () =>
        {
            quest.Panel.SetShown(false);
            Send(ClaimQuestReward.Key, ClaimQuestReward.Args());
        });
    }

    private void OnMainQuest(string[] f)
    {
        view.Quest.QuestLine.Content = "主线任务:" + f[MainQuest.Task] + "(" + f[MainQuest.Progress] + ")";
        view.Quest.Task.Content = "任务:" + f[MainQuest.Task];
        view.Quest.Reward.Content = "奖励:" + f[MainQuest.Reward];
        view.Quest.Progress.Content = "进度:" + f[MainQuest.Progress];
    }
}
