using Xiake.Server.State;

namespace Xiake.Server.GroupBattles;

/// <summary>
/// A battle on a loop of its own: it wakes often, steps every tick that the server's clock says
/// is due, and pushes each tick's messages to every participant online, in participant order,
/// through each session's write order. A participant offline is played by the computer.
/// </summary>
internal sealed class BattleRun(ServerContext server, GroupBattle battle, IReadOnlyList<Player> participants, int monster)
{
    /// <summary>Ticks stepped at most per wake-up, so that a stalled loop catches up in bounded bursts.</summary>
    public const int MaxCatchUp = 40;

    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(50);
    private readonly Lock _gate = new();

    public IReadOnlyList<Player> Participants { get; } = participants;

    /// <summary>A participant's move, taken on the next tick.</summary>
    public bool Want(long playerId, int cell)
    {
        lock (_gate) return battle.Want(playerId, cell);
    }

    /// <summary>Plays the battle to its end and credits it; <paramref name="ended"/> runs once the rewards are written.</summary>
    public async Task RunAsync(Action ended)
    {
        var time = server.Time;
        foreach (var p in Participants)
            server.Sessions.Playing(p.Id)?.Push([battle.Kind == BattleKind.LineUp ? BattleSetUp.LineUpMessage(battle) : BattleSetUp.GridMessage(battle, p.Id)]);
        long start = time.GetTimestamp();
        while (!battle.Over)
        {
            await Task.Delay(UntilNextTick(start), time, server.Stopping);
            long due = (long)(time.GetElapsedTime(start).TotalMilliseconds / GroupBattle.TickMs);
            for (int n = 0; n < MaxCatchUp && battle.Tick < due && !battle.Over; n++)
            {
                List<string> messages;
                lock (_gate) messages = battle.Step(PlayedByComputer);
                if (messages.Count > 0) PushAll(messages);
            }
        }
        await BattleRewards.CreditAsync(server, battle, Participants, monster, ended);
    }

    private TimeSpan UntilNextTick(long start)
    {
        double next = (battle.Tick + 1) * (double)GroupBattle.TickMs - server.Time.GetElapsedTime(start).TotalMilliseconds;
        return TimeSpan.FromMilliseconds(Math.Clamp(next, 1, LongestWait.TotalMilliseconds));
    }

    private bool PlayedByComputer(BattleFighter f) => f.PlayerId is not long id || server.Sessions.Playing(id) is null;

    private void PushAll(List<string> messages)
    {
        foreach (var p in Participants) server.Sessions.Playing(p.Id)?.Push(messages);
    }
}
