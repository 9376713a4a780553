/*
 * Each quest reply overwrites the main-screen line and the panel's three texts together, so
 * opening the panel sends no request and shows what the last reply left.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The main quest: its line on the main screen, the panel it opens, and claiming the reward.
public sealed partial class ChatClient
{
    internal void RegisterQuest() => On(MainQuest.Key, MainQuest.Parse, OnMainQuest);

    internal void BindQuest()
    {
        var quest = view.Quest;
        Bind(quest.QuestButton, () => quest.Panel.SetShown(true));
        Bind(quest.Panel, () => quest.Panel.SetShown(false));
        // The panel hides at once, without waiting for an answer; its texts stay as they are until
        // another MainQuest message arrives.
        Bind(quest.ClaimButton, () =>
        {
            quest.Panel.SetShown(false);
            Send(ClaimQuestReward.Key, ClaimQuestReward.Args());
        });
    }

    private void OnMainQuest(MainQuest.Message quest)
    {
        view.Quest.QuestLine.Content = "主线任务:" + quest.Task + "(" + quest.Progress + ")";
        view.Quest.Task.Content = "任务:" + quest.Task;
        view.Quest.Reward.Content = "奖励:" + quest.Reward;
        view.Quest.Progress.Content = "进度:" + quest.Progress;
    }
}
