/*
 * Handles a player's dealings with one of two alliances, numbered 0 and 1, whose side follows from
 * the player's id. Register ties each wire key to a handler, and handlers answer through the unit
 * of work. Those that change the player first pass their checks, then alter the state, mark the
 * touched features with Changed and reply. Alliance totals are not kept here but queried from the
 * store through Read, so the salary handler takes a lock before it relies on them.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The alliance page, donations, the salary and the alliance battle.</summary>
internal sealed class AllianceCommands(ServerContext server) : ICommandModule
{
    // The treasury is the sum of the members' rows; salaries take turns on its lock, held until
    // their transaction is written, so two are never paid out of the same sum. Below every player
    // id and the auction's, it is taken in id order with theirs.
    private const long TreasuryLock = -1;

    public void Register(CommandTable commands)
    {
        commands.Add(AllianceRequest.Key, PageAsync);
        commands.Add(DonateToAlliance.Key, Donate);
        // Both equipment keys carry the same slot field, so one parser serves them: the first
        // gives the pieces away, the query key only counts them.
        commands.Add<DonateEquipment.Command>(DonateEquipment.Key, DonateEquipment.Slot, DonateEquipment.TryParse,
            (work, command) => DonatePieces(work, command.Slot), why: NoSuchSlot);
        commands.Add<DonateEquipment.Command>(DonateEquipment.QueryKey, DonateEquipment.Slot, DonateEquipment.TryParse,
            (work, command) => ShowDonatable(work, command.Slot), why: NoSuchSlot);
        commands.Add(PaySalaries.Key, SalaryAsync);
        commands.Add(AllianceBattlePage.Key, BattlePageAsync);
        commands.Add<JoinAllianceBattle.Command>(JoinAllianceBattle.Key, JoinAllianceBattle.Choice, JoinAllianceBattle.TryParse, BattleAsync,
            why: NoSuchChoice);
    }

    /// <summary>
    /// Days as a running number, turning at midnight in the server's time zone; salary and battle
    /// limits compare against it.
    /// </summary>
    private int Day => server.Today.DayNumber;

    /// <summary>
    /// Tied to the session's closing token, so a query can be abandoned when its connection goes
    /// away.
    /// </summary>
    private Task<T> Read<T>(UnitOfWork work, Func<System.Data.Common.DbConnection, CancellationToken, Task<T>> query) =>
        server.Store.ReadAsync(query, work.Session.Closing);

    private async Task PageAsync(UnitOfWork work)
    {
        Player p = work.Player;
        int side = Alliances.SideOf(p.Id);
        var sides = await Read(work, SocialQueries.SidesAsync);
        var top = await Read(work, (c, ct) => SocialQueries.ContributorsAsync(c, side, AlliancePage.RowCount, ct));
        // With sides 0 and 1, "1 - side" is always the other one: side 1 gives 0.
        var (own, other) = (sides[side], sides[1 - side]);
        string[] info =
        [
            "联盟:" + Alliances.Names[side], "成员:" + own.Members, "联盟资源:" + own.Treasury, "联盟积分:" + own.Points,
            "我的贡献:" + p.Social.Contribution, "我的积分:" + p.Social.Points,
            "今日工资:" + (p.Social.SalaryDay == Day ? "已领取" : "未领取"), "发工资时间:每晚21点",
            "剩余战斗次数:" + Alliances.BattlesLeft(p, Day), "对手:" + Alliances.Names[1 - side] + " 积分:" + other.Points,
        ];
        // Yields two fields, name and contribution, for each of RowCount rows whatever the number
        // of contributors. With three of them, the fourth row onwards is a pair of empty strings,
        // so the page's field count stays fixed.
        var rows = Enumerable.Range(0, AlliancePage.RowCount)
            .SelectMany(i => i < top.Count ? [top[i].Name, "贡献:" + top[i].Value] : new[] { "", "" }).ToList();
        work.Reply(AlliancePage.Format(info, rows, p.Social.Contribution));
    }

    private void Donate(UnitOfWork work)
    {
        Player p = work.Player;
        // A charge that fails ends the command before the contribution is touched.
        if (!work.TryCharge(Price.Gold(Alliances.DonationGold))) return;
        Alliances.Donate(p);
        work.Changed(p, Features.Social);
        work.Reply(DonateToAlliance.Format());
        work.Reply(Replies.Gold(p));
    }

    /// <summary>
    /// Used both at registration and in the range checks, so either failure gives the same reason.
    /// </summary>
    private const string NoSuchSlot = "no such slot", NoSuchChoice = "no such choice";

    private void DonatePieces(UnitOfWork work, int slot)
    {
        if (!IsSlot(work, DonateEquipment.Key, slot)) return;
        Player p = work.Player;
        var pieces = Alliances.Donatable(p, slot);
        if (pieces.Count == 0)
        {
            work.Reply(Replies.Toast("没有可以捐献的装备"));
            return;
        }
        Alliances.DonatePieces(p, pieces);
        // The ids come from the list picked before the donation; recording them as removed tells
        // the unit of work which pieces are gone, beside the changed social state.
        work.Changed(p, Features.Social).RemovedPieces.AddRange(pieces.Select(piece => piece.Id));
        work.Reply(DonateEquipment.Format());
        Replies.LevelChanged(work, p);
    }

    private void ShowDonatable(UnitOfWork work, int slot)
    {
        if (IsSlot(work, DonateEquipment.QueryKey, slot)) work.Reply(Replies.Toast($"可以捐献的装备:{Alliances.Donatable(work.Player, slot).Count}件"));
    }

    /// <summary>
    /// Slots 0 to 99 are let through, both ends included; on false the callers just return.
    /// </summary>
    private bool IsSlot(UnitOfWork work, string key, int slot) => Ranges.Allow(server, work, key, slot, 0, 99, NoSuchSlot);

    private async Task SalaryAsync(UnitOfWork work)
    {
        Player p = work.Player;
        var localNow = TimeZoneInfo.ConvertTime(server.Time.GetUtcNow(), server.Options.TimeZone);
        // Whatever can be decided from the player and the clock is settled before the lock, so a
        // refused request does not hold up other salaries.
        if (Alliances.SalaryRefusal(p, localNow, Day) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // The sums must be read after this line: read earlier, they could miss a salary that
        // another player is just being paid.
        await work.HoldAsync(TreasuryLock);
        var side = (await Read(work, SocialQueries.SidesAsync))[Alliances.SideOf(p.Id)];
        long salary = Alliances.Salary(side.Treasury, p.Social.Contribution, side.Contribution);
        // Returns without setting SalaryDay, so an empty treasury does not use up the day's
        // salary.
        if (salary <= 0)
        {
            work.Reply(Replies.Toast("联盟资源不足"));
            return;
        }
        p.Social.SalaryTaken += salary;
        p.Social.SalaryDay = Day;
        // The gold travels by mail rather than going straight to the account, so Mail is marked as
        // changed and no gold reply is sent.
        Mailboxes.Send(p, $"联盟工资:金币{salary}", (int)salary, 0);
        work.Changed(p, Features.Social | Features.Mail);
        work.Reply(PaySalaries.Format());
    }

    private async Task BattlePageAsync(UnitOfWork work)
    {
        Player p = work.Player;
        var sides = await Read(work, SocialQueries.SidesAsync);
        int fought = p.Social.BattlesOn(Day);
        // Points go out in fixed order, side 0 then side 1, whichever side the player is on.
        work.Reply(AllianceBattlePage.Format(sides[0].Points, sides[1].Points, p.Social.Points, Alliances.BattlesLeft(p, Day), $"今日已战{fought}场"));
    }

    // The choice (0 to 2) picks which member of the other alliance answers.
    private async Task BattleAsync(UnitOfWork work, JoinAllianceBattle.Command command)
    {
        int choice = command.Choice;
        if (!Ranges.Allow(server, work, JoinAllianceBattle.Key, choice, 0, Alliances.Choices - 1, NoSuchChoice)) return;
        if (PkReplays.Refused(server, work)) return;
        Player p = work.Player;
        int side = Alliances.SideOf(p.Id);
        // The choice is added to a random draw: a draw of 1000 gives pick 1000, 1001 or 1002 for
        // choices 0, 1 and 2.
        long pick = server.Random.Next(int.MaxValue) + choice;
        // Null covers two cases, no id found by the query and a player that could not be joined;
        // both end in the same toast.
        Player? opponent = await Read(work, (c, ct) => SocialQueries.OpponentAsync(c, side, pick, ct)) is long id ? await work.JoinAsync(id) : null;
        if (opponent is null)
        {
            work.Reply(Replies.Toast("对方联盟还没有成员"));
            return;
        }
        // The fee is taken only once an opponent is there, so a missing one costs nothing.
        if (!Alliances.PayForBattle(p, Day))
        {
            work.Reply(Replies.Toast(Shortfall.Gold(Alliances.BattleFee)));
            return;
        }
        var report = Battle.Fight(Attributes.Of(p).AsFighter(), Attributes.Of(opponent).AsFighter(), server.Random);
        Alliances.Score(p, report.Won);
        // Only the challenger is marked as changed; the opponent lends attributes to the fight and
        // is not altered here.
        work.Changed(p, Features.Account | Features.Social);
        work.Reply(PkBattle.Format(JoinAllianceBattle.Key, report.Lines, opponent.Level, opponent.Class, opponent.Name, report.Won));
        work.Reply(Replies.Gold(p));
        // Comes last, when the battle has really taken place; the Refused check at the top is its
        // counterpart for the next request.
        PkReplays.Started(server, work.Session.Play, report);
    }
}
