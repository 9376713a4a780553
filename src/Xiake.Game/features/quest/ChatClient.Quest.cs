namespace Xiake.Game.Shell;

// The main quest: its line on the main screen, the panel it opens, and claiming the reward.
public sealed partial class ChatClient
{
    internal void RegisterQuest() => On("zhuxian", OnMainQuest);

    internal void BindQuest()
    {
        var quest = view.Quest;
        Bind(quest.QuestButton, () => quest.Panel.SetShown(true));
        Bind(quest.Panel, () => quest.Panel.SetShown(false));
        Bind(quest.ClaimButton, () =>
        {
            quest.Panel.SetShown(false);
            Send("renwu_lingqu", "", "");
        });
    }

    private void OnMainQuest(string[] f)
    {
        view.Quest.QuestLine.Content = "主线任务:" + f[1] + "(" + f[3] + ")";
        view.Quest.Task.Content = "任务:" + f[1];
        view.Quest.Reward.Content = "奖励:" + f[2];
        view.Quest.Progress.Content = "进度:" + f[3];
    }
}
