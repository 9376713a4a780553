using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Claiming the main quest's reward.</summary>
internal sealed class QuestCommands
{
    private readonly ServerContext _server;

    public QuestCommands(ServerContext server, CommandRouter router)
    {
        _server = server;
        router.Add("renwu_lingqu", 0, ClaimAsync);
    }

    /// <summary>renwu_lingqu||tail</summary>
    private async Task ClaimAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        if (!Quests.Finished(player))
        {
            session.Reply(Replies.Toast("任务还没有完成"));
            return;
        }
        int step = player.QuestStep;
        int levelBefore = player.Level;
        int gold = Quests.RewardGold(step), exp = Quests.RewardExperience(step);
        player.AddGold(gold);
        bool levelRose = Progress.AddExperience(player, exp);
        Quests.Advance(player);
        await _server.Store.CommitAsync(new Change(player));

        session.Reply(Replies.Toast("领取成功"));
        session.Reply(Replies.Gold(player));
        session.Reply(Replies.BattleInfo(player, $"完成主线任务,获得金币{gold},经验{exp}"));
        if (levelRose) Replies.LevelChanged(session, player);
        session.Reply(Quests.Message(player));
        Notices.LevelReached(_server, session, player, levelBefore);
    }
}
