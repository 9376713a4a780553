using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.State;
using Xiake.Server.Teams;

namespace Xiake.Server.Commands;

/// <summary>The team views, creating and leaving, joining and sharing; teams live in memory only.</summary>
internal sealed class TeamCommands(ServerContext server, TeamRegistry teams) : ICommandModule
{
    public static readonly TimeSpan ShareInterval = TimeSpan.FromMinutes(1);

    public void Register(CommandTable commands)
    {
        commands.Add(TeamViewRequest.Key, TeamViewRequest.View, ViewAsync);
        commands.Add(CreateOrLeaveTeam.Key, 0, CreateOrLeaveAsync);
        commands.Add(JoinTeam.Key, JoinTeam.Team, JoinAsync);
        commands.Add(ShareTeam.Key, 0, ShareAsync);
        commands.OnEnd(LeaveOnEndAsync);
    }

    private Task ViewAsync(UnitOfWork work, string[] fields)
    {
        switch (fields[TeamViewRequest.View])
        {
            case "0": work.ShowAtOnce(OwnView(work.Player.Id)); break;
            case "1": work.Reply(NearbyTeams.Format(teams.Nearby(work.Player.Id))); break;
            default: server.Refuse(work, Refusals.OutOfRange, TeamViewRequest.Key + "|" + fields[TeamViewRequest.View], "no such team view"); break;
        }
        return Task.CompletedTask;
    }

    private Task CreateOrLeaveAsync(UnitOfWork work, string[] fields)
    {
        if (teams.Create(work.Session) is not null)
        {
            work.Reply(CreateOrLeaveTeam.Format());
            return Task.CompletedTask;
        }
        var left = teams.Leave(work.Session, work.Player.Id);
        work.ShowAtOnce(NoTeam.Format());
        TellAll(left, OwnTeam.Format(left.Select(p => p.Name)));
        return Task.CompletedTask;
    }

    // The row's text is not read: the team id alone says what to join.
    private Task JoinAsync(UnitOfWork work, string[] fields)
    {
        if (!int.TryParse(fields[JoinTeam.Team], NumberStyles.None, CultureInfo.InvariantCulture, out int id)) id = 0;
        switch (teams.Join(work.Session, id, out var team))
        {
            case JoinOutcome.Joined:
                var members = teams.Members(team!);
                string view = OwnTeam.Format(members.Select(p => p.Name));
                work.ShowAtOnce(view);
                TellAll(members.Where(p => p.Id != work.Player.Id), view);
                break;
            case JoinOutcome.AlreadyInTeam: work.Reply(Replies.Toast("你已经有队伍了")); break;
            case JoinOutcome.Full: work.Reply(Replies.Toast("队伍已满")); break;
            case JoinOutcome.Fighting: work.Reply(Replies.Toast("队伍正在战斗,无法加入")); break;
            default: work.Reply(Replies.Toast("队伍不存在")); break;
        }
        return Task.CompletedTask;
    }

    private Task ShareAsync(UnitOfWork work, string[] fields)
    {
        if (teams.Of(work.Player.Id) is not { } team)
        {
            work.Reply(Replies.Toast("你还没有队伍"));
            return Task.CompletedTask;
        }
        long interval = (long)(ShareInterval.TotalSeconds * server.Time.TimestampFrequency);
        if (!teams.TryShare(team, server.Time.GetTimestamp(), interval))
        {
            work.Reply(Replies.Toast("一分钟内只能分享一次"));
            return Task.CompletedTask;
        }
        work.Reply(ShareTeam.Format());
        Notices.Broadcast(work, teams.Members(team)[0].Name + "的队伍正在招募队员,快来加入吧!");
        return Task.CompletedTask;
    }

    /// <summary>A player whose session ends leaves its team, as if it had pressed the button.</summary>
    private Task LeaveOnEndAsync(Session session)
    {
        if (session.Player is not { } player) return Task.CompletedTask;
        var left = teams.Leave(session, player.Id);
        TellAll(left, OwnTeam.Format(left.Select(p => p.Name)));
        return Task.CompletedTask;
    }

    private string OwnView(long playerId) =>
        teams.Of(playerId) is { } team ? OwnTeam.Format(teams.Members(team).Select(p => p.Name)) : NoTeam.Format();

    /// <summary>Brings the other members' panels up to date; an offline member just misses it.</summary>
    private void TellAll(IEnumerable<Player> members, string message)
    {
        foreach (var member in members) server.Sessions.Playing(member.Id)?.Push([message]);
    }
}
