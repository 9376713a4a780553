/*
 * Serves a shared boss fought from rooms, a ladder of floors fought alone, a one-time clearance
 * reward and a countdown query. Rooms live only in _rooms, looked up by player id, so they do not
 * outlast this object; floors, battle counts and the claim sit on Player and are recorded through
 * work.Changed. Room commands mostly end in RoomChange, which answers a refusal or shows the new
 * state to those concerned. Fights are resolved and recorded on the unit of work first, and their
 * messages follow.
 */
using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The demon realm: its rooms (in memory), its hundred floors, the clearance and the world boss's timer.</summary>
internal sealed class DemonRealmCommands(ServerContext server) : ICommandModule
{
    private readonly DemonRooms _rooms = new();

    public void Register(CommandTable commands)
    {
        // The middle argument is the last field position a command needs, which is what lets the
        // handlers index fields at that position without a length check.
        commands.Add(OpenDemonRealm.Key, 0, OpenAsync);
        commands.Add(CreateRoom.Key, 0, CreateAsync);
        commands.Add(JoinRoom.Key, JoinRoom.Room, JoinAsync);
        commands.Add(LeaveRoom.Key, 0, LeaveAsync);
        commands.Add(SetKingLevel.Key, SetKingLevel.Level, KingLevelAsync);
        commands.Add(RoomFight.Key, 0, RoomFightAsync);
        commands.Add(ChooseFloor.Key, ChooseFloor.Floor, ChooseFloorAsync);
        commands.Add(FightFloor.Key, FightFloor.Floor, FightFloorAsync);
        commands.Add(ClaimClearance.Key, 0, ClaimAsync);
        commands.Add(BossCountdownRequest.Key, 0, BossTimerAsync);
        commands.OnEnd(LeftAsync);
    }

    public static string Progress(Player p) => DemonRealmProgress.Format(p.DemonFloors, p.DemonBattles, p.ClearanceClaimed);

    private Task OpenAsync(UnitOfWork work, string[] fields)
    {
        work.Session.Play.WatchesRooms = true;
        work.ShowAtOnce(RoomViews.For(_rooms, work.Player.Id));
        work.Reply(Progress(work.Player));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Create runs before RoomChange is entered and yields a refusal or null. The lookup is a
    /// lambda so that it runs afterwards and finds the room just made.
    /// </summary>
    private Task CreateAsync(UnitOfWork work, string[] fields) =>
        RoomChange(work, _rooms.Create(Member(work.Player)), () => _rooms.Of(work.Player.Id));

    private Task JoinAsync(UnitOfWork work, string[] fields)
    {
        if (!TryNumber(fields[JoinRoom.Room], out int number)) return Refused(work, "房间不存在");
        return RoomChange(work, _rooms.Join(Member(work.Player), number), () => _rooms.Of(work.Player.Id));
    }

    private Task LeaveAsync(UnitOfWork work, string[] fields)
    {
        // Leave hands back the room that was left, or null when there was none. It is kept here
        // because the player is no longer a member through whom the room could be looked up.
        var left = _rooms.Leave(work.Player.Id);
        return left is null ? Refused(work, "你不在房间里") : RoomChange(work, null, () => left);
    }

    private Task KingLevelAsync(UnitOfWork work, string[] fields)
    {
        // The range is 1 to MaxKingLevel inclusive. "0" parses as a number, so the lower bound
        // needs its own test.
        if (!TryNumber(fields[SetKingLevel.Level], out int level) || level < 1 || level > DemonRealm.MaxKingLevel)
            return Refused(work, "boss等级必须在1到" + DemonRealm.MaxKingLevel + "之间");
        // A non-null result is the refusal text, and then neither the reply nor the others' views
        // are sent.
        if (_rooms.SetKingLevel(work.Player.Id, level) is { } refusal) return Refused(work, refusal);
        work.Reply(KingLevelSet.Format(level));
        RoomViews.Others(server, _rooms, work.Player.Id, _rooms.Of(work.Player.Id));
        return Task.CompletedTask;
    }

    /// <summary>The owner starts the fight: each member not busy fights the king, in one transaction.</summary>
    private async Task RoomFightAsync(UnitOfWork work, string[] fields)
    {
        // Having no room and not owning the room get the same answer.
        if (_rooms.Of(work.Player.Id) is not { } room || room.Owner.Id != work.Player.Id)
        {
            work.Reply(Replies.Toast("只有房主可以开始战斗"));
            return;
        }
        if (PkReplays.Refused(server, work)) return;
        var fighters = new List<(Player Player, Session? Session)>();
        foreach (var member in room.Members)
        {
            var session = server.Sessions.Playing(member.Id);
            // An offline member has no session and still fights. The owner's own session is left
            // out of this test because the owner passed the check above; another member who is
            // busy is skipped without stopping the fight.
            if (session is not null && session != work.Session && PkReplays.Busy(server, session.Play)) continue;
            // A member who cannot be joined (null) is left out. All joins finish before the first
            // fight, so no await falls between one player's changes and the next.
            if (await work.JoinAsync(member.Id) is { } player) fighters.Add((player, session));
        }
        var results = new List<(Player Player, Session? Session, BattleReport Report)>();
        foreach (var (player, session) in fighters)
        {
            var report = Duel.Fight(player, DemonRealm.Boss(room.KingLevel), server.Random);
            // The count rises on a win and on a loss. It stops at int.MaxValue, since adding one
            // there would wrap to a negative number.
            player.DemonBattles = player.DemonBattles == int.MaxValue ? int.MaxValue : player.DemonBattles + 1;
            if (report.Won) player.AddGold(DemonRealm.Gold(room.KingLevel));
            work.Changed(player, Features.DemonRealm | Features.Account);
            results.Add((player, session, report));
        }
        // Messages go out in a second pass, so nobody is told a result before every fight has been
        // resolved and recorded.
        foreach (var (player, session, report) in results)
        {
            work.Tell(player, PkReplays.Message(PkBattle.DemonRealm, report, room.KingLevel, 1, DemonRealm.KingName,
                report.Won ? DemonRealm.KingReward(room.KingLevel) : ""));
            work.Tell(player, Replies.Gold(player));
            work.Tell(player, Progress(player));
            // Only a member with a session has a Play state on which the replay can be started.
            if (session is not null) PkReplays.Started(server, session.Play, report);
        }
    }

    private Task ChooseFloorAsync(UnitOfWork work, string[] fields)
    {
        // Floors count from 0, so the last valid one is Floors - 1. TryNumber accepts no sign, so
        // k cannot be negative. This only shows the boss's level and changes nothing on the
        // player.
        if (!TryNumber(fields[ChooseFloor.Floor], out int k) || k >= DemonRealm.Floors) return Refused(work, "没有这一层");
        work.Reply(FloorBoss.Format(DemonRealm.BossLevel(k)));
        return Task.CompletedTask;
    }

    private async Task FightFloorAsync(UnitOfWork work, string[] fields)
    {
        var me = work.Player;
        // Text that is no number gets the same toast as a floor the player may not fight yet.
        if (!TryNumber(fields[FightFloor.Floor], out int k) || !DemonRealm.CanFight(me, k))
        {
            work.Reply(Replies.Toast("请先击败上一层"));
            return;
        }
        if (PkReplays.Refused(server, work)) return;
        int level = DemonRealm.BossLevel(k);
        var report = Duel.Fight(me, DemonRealm.Boss(level), server.Random);
        DemonRealm.Fought(me, k, report.Won);
        var change = work.Changed(me, Features.DemonRealm | Features.Account);
        // The reward is credited before the commit, so it is written together with the floor's
        // result. A loss gives an empty list and the reply loop below sends nothing.
        var rewards = report.Won ? GrantReward(work, change, DemonRealm.FloorWin(level)) : [];
        // The commit comes before the replies, so the outcome of the random fight is written
        // before the player hears of it.
        await work.CommitAsync();

        work.Reply(PkReplays.Message(PkBattle.DemonRealm, report, level, 1, DemonRealm.FloorBossName, report.Won ? DemonRealm.FloorReward(level) : ""));
        foreach (string reply in rewards) work.Reply(reply);
        work.Reply(Progress(me));
        PkReplays.Started(server, work.Session.Play, report);
    }

    private Task ClaimAsync(UnitOfWork work, string[] fields)
    {
        var me = work.Player;
        // The claimed flag is tested first, so a second claim gets its own message whatever the
        // floors say.
        if (me.ClearanceClaimed) return Refused(work, "已经领取过了");
        if (!DemonRealm.MayClaim(me)) return Refused(work, "通关后才能领取");
        // The flag and the reward belong to the same unit of work, so the claim is recorded along
        // with what it paid.
        me.ClearanceClaimed = true;
        var change = work.Changed(me, Features.DemonRealm | Features.Account);
        var rewards = GrantReward(work, change, DemonRealm.Clearance(me));
        work.Reply(Replies.Toast("领取成功"));
        foreach (string reply in rewards) work.Reply(reply);
        work.Reply(Progress(me));
        return Task.CompletedTask;
    }

    /// <summary>Credits a floor's or the clearance's reward; the messages that report it, in order.</summary>
    private List<string> GrantReward(UnitOfWork work, Change change, DemonRealm.Reward reward)
    {
        var me = work.Player;
        // Credit must come first: the replies below are formatted from the player's balances and
        // should show the new totals.
        DemonRealm.Credit(me, reward);
        // Pets is marked whether or not the pet is open; the pet's line further down is sent only
        // when it is.
        change.Mark(Features.Pets);
        var replies = new List<string> { Replies.Gold(me), Replies.RageCoins(me) };
        // Fragments are an item stack, so they go through AddItems, which needs the change and an
        // id source. A reward with a count of 0 adds no message.
        if (reward.FragmentCount > 0) replies.Add(Rules.Grant.AddItems(me, change, server.Store.NextItemId, Pets.FragmentItem, reward.FragmentCount));
        if (me.Pet.Open) replies.Add(PetReplies.Line(me, server.NowMs));
        return replies;
    }

    private Task BossTimerAsync(UnitOfWork work, string[] fields)
    {
        // An interval of zero or less means the world boss is switched off, and it never reaches
        // the calculation of the next appearance.
        if (server.Options.WorldBossInterval <= TimeSpan.Zero) return Refused(work, "世界Boss尚未开启");
        // The clock is read once, so the next appearance and the seconds left are measured from
        // the same instant.
        var now = server.Time.GetUtcNow();
        var next = WorldBoss.Next(now, server.Options.TimeZone, server.Options.WorldBossInterval);
        work.Reply(BossCountdown.Format(next.Level, WorldBoss.SecondsUntil(next, now)));
        return Task.CompletedTask;
    }

    /// <summary>A session's end leaves its room, and the others see it.</summary>
    private Task LeftAsync(Session session)
    {
        // A session that never got a player, or whose player is in no room, needs nothing. There
        // is no unit of work at this point, so the others are told through the server.
        if (session.Player is { } player && _rooms.Leave(player.Id) is { } left) RoomViews.Others(server, _rooms, player.Id, left);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A null refusal means the room operation has already succeeded. Only then is concerned
    /// called, so it sees the rooms as they are after the change.
    /// </summary>
    private Task RoomChange(UnitOfWork work, string? refusal, Func<DemonRooms.Room?> concerned)
    {
        if (refusal is not null) return Refused(work, refusal);
        RoomViews.Changed(work, _rooms, concerned());
        return Task.CompletedTask;
    }

    private static Task Refused(UnitOfWork work, string text) => work.Answer(Replies.Toast(text));

    private static DemonRooms.Member Member(Player p) => new(p.Id, p.Name);

    /// <summary>
    /// NumberStyles.None takes digits only: "007" gives 7, while "", "-1", "+5" and " 7" fail, as
    /// does 2147483648, which overflows. A number that passes is therefore zero or more.
    /// </summary>
    private static bool TryNumber(string text, out int n) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n);
}
