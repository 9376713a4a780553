using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>
/// Looks at the server's clock every check period; when the world boss's time has come, every
/// logged-in player that is not busy fights it, each in a transaction of its own.
/// </summary>
internal sealed class WorldBossArrivals(ServerContext server)
{
    public async Task RunAsync(CancellationToken stopping)
    {
        if (server.Options.WorldBossInterval <= TimeSpan.Zero) return;
        var next = Next();
        using var timer = new PeriodicTimer(server.Options.WorldCheckPeriod);
        try
        {
            while (await timer.WaitForNextTickAsync(stopping))
            {
                if (server.Time.GetUtcNow() < next.At) continue;
                server.Log($"world boss level {next.Level} arrives");
                foreach (var session in server.Sessions.Open) await FightAsync(session, next.Level);
                next = Next();
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
        }
    }

    private WorldBoss.Arrival Next() => WorldBoss.Next(server.Time.GetUtcNow(), server.Options.TimeZone, server.Options.WorldBossInterval);

    private async Task FightAsync(Session session, int level)
    {
        if (session.Player is not { } online || session.Closing.IsCancellationRequested || PkReplays.Busy(server, session.Play)) return;
        try
        {
            // Not an answer to a command of its own: its messages are pushed, after whatever the session sent before.
            await UnitOfWork.RunForServerAsync(server, async work =>
            {
                // A player that left meanwhile is not fought for.
                if (await work.JoinAsync(online.Id) is not { } player || server.Sessions.Playing(player.Id) != session) return;
                var report = Duel.Fight(player, WorldBoss.Boss(level), server.Random);
                int gold = WorldBoss.Gold(level, report.Won);
                player.AddGold(gold);
                work.Changed(player, Features.Account);
                work.Tell(player, PkReplays.Message(PkBattle.WorldBoss, report, level, 1, WorldBoss.Name, "金币:" + gold));
                work.Tell(player, Replies.Gold(player));
                work.AfterCommit(() => PkReplays.Started(server, session.Play, report));
            });
        }
        catch (OperationCanceledException) when (server.Stopping.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            server.Log($"session {session.Number}: world boss failed: {e.GetType().Name}: {e.Message}");
        }
    }
}
