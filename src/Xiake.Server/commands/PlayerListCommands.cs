/*
 * Serves pages of other players and lets one player attack another by surprise. Paging only reads
 * from the store: a count of the others bounds the page before its rows are fetched. An attack
 * joins the target to the attacker's unit of work, lets the rules refuse it, fights, and on a win
 * marks both players changed. It shares the replay wait with the other PK battles, so a player
 * still watching one is refused.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The pages of other players and the sneak attack on one of them.</summary>
internal sealed class PlayerListCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add<PlayerPageRequest.Command>(PlayerPageRequest.Key, PlayerPageRequest.Page, PlayerPageRequest.TryParse, PageAsync,
            why: "page is not a number");
        commands.Add<SneakAttack.Command>(SneakAttack.Key, SneakAttack.Target, SneakAttack.TryParse, AttackAsync,
            SneakAttacks.NoSuchPlayer, "target is not an id");
    }

    // The page is bounded before the page query: below 0 is the first page's reply, past the
    // players the last page's.
    private async Task PageAsync(UnitOfWork work, PlayerPageRequest.Command command)
    {
        int page = command.Page;
        if (page < 0)
        {
            work.Reply(PlayerPage.BeforeFirst);
            return;
        }
        // The cast comes before the multiplication, so a huge page number gives a large offset
        // instead of overflowing an int.
        long self = work.Player.Id, offset = (long)page * PlayerPage.PageSize;
        int day = server.Today.DayNumber;
        var ct = work.Session.Closing;
        long others = await server.Store.ReadAsync((c, t) => SocialQueries.OthersAsync(c, self, t), ct);
        // Page 0 is exempt, so a player with no others to see gets an empty page, not the
        // past-the-end reply. If the others exactly fill pages 0 and 1, page 2 has an offset equal
        // to their count and is refused here.
        if (page > 0 && offset >= others)
        {
            work.Reply(PlayerPage.PastLast);
            return;
        }
        var rows = await server.Store.ReadAsync((c, t) => SocialQueries.PageAsync(c, self, offset, PlayerPage.PageSize, day, t), ct);
        work.Reply(PlayerPage.Format(rows.Select(r => PlayerPage.Row(r.Name, r.Id, (int)r.Value))));
    }

    private async Task AttackAsync(UnitOfWork work, SneakAttack.Command command)
    {
        long targetId = command.Target;
        if (PkReplays.Refused(server, work)) return;
        Player attacker = work.Player;
        Player? target = await work.JoinAsync(targetId);
        int day = server.Today.DayNumber;
        // The target may be null here. The uses of it below rely on Refusal returning a refusal in
        // that case.
        if (SneakAttacks.Refusal(attacker, target, day) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        var report = Battle.Fight(Attributes.Of(attacker).AsFighter(), Attributes.Of(target!).AsFighter(), server.Random);
        int loot = 0;
        if (report.Won)
        {
            // Loot returns the amount quoted in the battle message and in the target's toast, so
            // it runs before either is built.
            loot = SneakAttacks.Loot(attacker, target!, day);
            work.Changed(attacker, Features.Account);
            work.Changed(target!, Features.Account | Features.Social);
        }
        work.Reply(PkBattle.Format(SneakAttack.Key, report.Lines, target!.Level, target.Class, target.Name, report.Won,
            report.Won ? $"金币+{loot}" : "啥也没有"));
        PkReplays.Started(server, work.Session.Play, report);
        if (!report.Won) return;
        work.Reply(Replies.Gold(attacker));
        // The target is not the sender, so its new gold and the toast go through Tell instead of
        // Reply.
        work.Tell(target, Replies.Gold(target));
        work.Tell(target, Replies.Toast($"你被{attacker.Name}偷袭了,损失金币{loot}"));
    }
}
