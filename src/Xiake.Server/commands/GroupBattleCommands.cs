using Xiake.Protocol.Shapes;
using Xiake.Server.GroupBattles;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;
using Xiake.Server.Teams;

namespace Xiake.Server.Commands;

/// <summary>
/// The team's group battles: the captain starts the line-up battle with "shishi_bat_send", or
/// the grid battle with its first move; participants then move their own fighters on the grid.
/// </summary>
internal sealed class GroupBattleCommands(ServerContext server, TeamRegistry teams) : ICommandModule
{
    public const string CannotMove = "无法移动到该位置";

    private readonly Dictionary<long, BattleRun> _running = [];

    public void Register(CommandTable commands)
    {
        commands.Add(JoinGroupBattle.Key, StartLineUpAsync);
        commands.Add<MoveMarker.Command>(MoveMarker.Key, MoveMarker.Cell, MoveMarker.TryParse, MoveAsync, CannotMove, NoSuchCellReason);
    }

    private async Task StartLineUpAsync(UnitOfWork work)
    {
        if (RunOf(work.Player.Id) is not null) work.Reply(Replies.Toast("队伍正在战斗中"));
        else await StartAsync(work, BattleKind.LineUp, firstCell: null);
    }

    private const string NoSuchCellReason = "no such cell";

    private async Task MoveAsync(UnitOfWork work, MoveMarker.Command command)
    {
        int cell = command.Cell;
        if (!GridCells.Exists(cell))
        {
            server.Refuse(work, CannotMove, MoveMarker.Key + "|" + cell, NoSuchCellReason);
            return;
        }
        if (RunOf(work.Player.Id) is not { } run) await StartAsync(work, BattleKind.Grid, cell);
        else if (!run.Want(work.Player.Id, cell)) work.Reply(Replies.Toast(CannotMove));
    }

    private async Task StartAsync(UnitOfWork work, BattleKind kind, int? firstCell)
    {
        if (teams.Of(work.Player.Id) is not { } team)
        {
            work.Reply(Replies.Toast("请先创建或加入队伍"));
            return;
        }
        if (!teams.IsCaptain(team, work.Player.Id))
        {
            work.Reply(Replies.Toast("只有队长才能开始战斗"));
            return;
        }
        if (teams.StartFighting(team) is not { } members)
        {
            work.Reply(Replies.Toast("队伍正在战斗中"));
            return;
        }
        work.IfNotWritten(() => teams.StopFighting(team));
        // Every participant's run is read and used under its lock, so all are joined first.
        var participants = new List<Player>();
        foreach (var member in members)
            if (await work.JoinAsync(member.Id) is { } joined) participants.Add(joined);
        var today = server.Today;
        string? refusal = RunsRefusal(work.Player, participants, today);
        var run = refusal is null ? Register(kind, [.. participants]) : null;
        if (run is null)
        {
            teams.StopFighting(team);
            work.Reply(Replies.Toast(refusal ?? "队员正在战斗中"));
            return;
        }
        work.IfNotWritten(() => Unregister(run));
        foreach (var p in participants)
        {
            p.TeamRuns.Use(today);
            work.Changed(p, Features.TeamRuns);
        }
        // The battle starts once the runs it uses are written.
        work.AfterCommit(() =>
        {
            if (firstCell is int cell) run.Want(work.Player.Id, cell);
            _ = Task.Run(() => RunAsync(run, team));
        });
    }

    /// <summary>The refusal when a participant has no team-dungeon run left today, or null.</summary>
    private string? RunsRefusal(Player captain, List<Player> participants, DateOnly today)
    {
        int perDay = server.Options.TeamRunsPerDay;
        if (participants.Find(p => p.TeamRuns.Left(today, perDay) == 0) is not { } spent) return null;
        return spent.Id == captain.Id ? Challenge.NoRunsLeft : spent.Name + Challenge.NoRunsLeft;
    }

    /// <summary>The run for these participants; null when one of them still fights another battle.</summary>
    private BattleRun? Register(BattleKind kind, Player[] participants)
    {
        int monster = BattleSetUp.Monster(participants);
        var battle = new GroupBattle(kind, BattleSetUp.Fighters(participants, monster), server.Random);
        var run = new BattleRun(server, battle, participants, monster);
        lock (_running)
        {
            if (participants.Any(p => _running.ContainsKey(p.Id))) return null;
            foreach (var p in participants) _running[p.Id] = run;
        }
        return run;
    }

    private async Task RunAsync(BattleRun run, Team team)
    {
        // The team is free once its rewards are written, before its members hear the result; a
        // battle that fails frees it at the end. Once: a new battle may have begun in between.
        int freed = 0;
        void Free()
        {
            if (Interlocked.Exchange(ref freed, 1) != 0) return;
            Unregister(run);
            teams.StopFighting(team);
        }
        try
        {
            await run.RunAsync(Free);
        }
        catch (OperationCanceledException) when (server.Stopping.IsCancellationRequested)
        {
            server.Log("group battle stopped with the server, nothing credited");
        }
        catch (Exception e)
        {
            server.Log($"group battle failed: {e}");
        }
        finally
        {
            Free();
        }
    }

    private void Unregister(BattleRun run)
    {
        lock (_running)
            foreach (var p in run.Participants) _running.Remove(p.Id);
    }

    private BattleRun? RunOf(long playerId)
    {
        lock (_running) return _running.GetValueOrDefault(playerId);
    }
}
