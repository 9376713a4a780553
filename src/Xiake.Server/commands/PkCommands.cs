/*
 * Runs the arena match and the secret realm, each as one duel settled on the server and sent as a
 * battle message for the client to replay. Both handlers first turn away a player whose last
 * replay is still running, and both end a fought battle by calling PkReplays.Started, which sets
 * the time that check reads. An arena match is paid for and scored whether won or lost, while the
 * secret realm changes the player only on a win.
 */
using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The arena and the secret realm: battles replayed in the client's PK panel.</summary>
internal sealed class PkCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(ArenaMatch.Key, ArenaAsync);
        commands.Add(SecretRealmFight.Key, FightSecretRealm);
    }

    private async Task ArenaAsync(UnitOfWork work)
    {
        var me = work.Player;
        if (PkReplays.Refused(server, work)) return;
        long? found = await server.Store.ReadAsync((c, ct) => ArenaStore.NearestOpponentAsync(c, me.Id, me.Arena, ct), work.Session.Closing);
        // The store only yields an id; JoinAsync turns it into a player in this unit of work.
        // Either step may come back empty, and both get the same toast before anything is paid.
        if (found is not { } id || await work.JoinAsync(id) is not { } opponent)
        {
            work.Reply(Replies.Toast("没有可以匹配的对手"));
            return;
        }
        var price = ArenaRules.Pay(me, server.Today);
        if (price == ArenaRules.Price.Refused)
        {
            work.Reply(Replies.Toast(Shortfall.Gold(ArenaRules.GoldPrice)));
            return;
        }
        var report = Duel.Fight(me, Duel.Of(opponent), server.Random);
        ArenaRules.Score(me, report.Won);
        // Account is added only when gold was the price; the gold reply below follows the same
        // condition.
        work.Changed(me, Features.Arena | (price == ArenaRules.Price.Gold ? Features.Account : Features.None));
        work.Reply(PkReplays.Message(PkBattle.Arena, report, opponent));
        work.Reply(StaminaUpdate.Format(me.Stamina));
        if (price == ArenaRules.Price.Gold) work.Reply(Replies.Gold(me));
        PkReplays.Started(server, work.Session.Play, report);
    }

    private void FightSecretRealm(UnitOfWork work)
    {
        var me = work.Player;
        if (PkReplays.Refused(server, work)) return;
        if (me.SecretFloor >= SecretRealm.Floors)
        {
            work.Reply(Replies.Toast("秘境已经全部通关"));
            return;
        }
        // The next floor is the one after the last cleared: at SecretFloor 4 the fight is for
        // floor 5, shown as level 25. The level is kept because the experience may raise it before
        // LevelReached compares.
        int floor = me.SecretFloor + 1, levelBefore = me.Level;
        var report = Duel.Fight(me, SecretRealm.Guard(floor), server.Random);
        bool levelRose = false;
        if (report.Won)
        {
            me.SecretFloor = floor;
            me.AddGold(SecretRealm.Gold(floor));
            levelRose = Progress.AddExperience(me, SecretRealm.Experience(floor));
            work.Changed(me, Features.SecretRealm | Features.Account);
        }
        // After a loss the reward is empty and the message carries the unchanged SecretFloor, but
        // the replay still starts.
        string reward = report.Won ? SecretRealm.Reward(floor) : "";
        work.Reply(PkReplays.Message(PkBattle.SecretRealm, report, 5 * floor, 0, SecretRealm.GuardName, reward, me.SecretFloor.ToString(CultureInfo.InvariantCulture)));
        PkReplays.Started(server, work.Session.Play, report);
        if (!report.Won) return;
        if (levelRose)
        {
            Replies.LevelChanged(work, me);
            work.Reply(Quests.Message(me));
        }
        work.Reply(Replies.BattleInfo(me, "通过秘境第" + floor + "层," + reward));
        work.Server.Notices.LevelReached(work, levelBefore);
    }

}
