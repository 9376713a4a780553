/*
 * Pays out the main quest step the player has finished and moves the quest on. Gold, experience
 * and the new step are marked as one change, and the replies are built afterwards from the updated
 * player.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Claiming the main quest's reward.</summary>
internal sealed class QuestCommands : ICommandModule
{
    public void Register(CommandTable commands) => commands.Add(ClaimQuestReward.Key, Claim);

    private void Claim(UnitOfWork work)
    {
        Player player = work.Player;
        if (!Quests.Finished(player))
        {
            work.Reply(Replies.Toast("任务还没有完成"));
            return;
        }
        // Step and level are read first: Advance and AddExperience may change them, yet the reward
        // belongs to the finished step and LevelReached needs the old level.
        int step = player.QuestStep;
        int levelBefore = player.Level;
        int gold = Quests.RewardGold(step), exp = Quests.RewardExperience(step);
        player.AddGold(gold);
        bool levelRose = Progress.AddExperience(player, exp);
        Quests.Advance(player);
        work.Changed(player, Features.Account | Features.Quests);
        work.Reply(Replies.Toast("领取成功"));
        work.Reply(Replies.Gold(player));
        work.Reply(Replies.BattleInfo(player, $"完成主线任务,获得金币{gold},经验{exp}"));
        if (levelRose) Replies.LevelChanged(work, player);
        work.Reply(Quests.Message(player));
        work.Server.Notices.LevelReached(work, levelBefore);
    }
}
