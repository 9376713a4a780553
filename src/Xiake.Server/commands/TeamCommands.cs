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
        commands.Add<TeamViewRequest.Command>(TeamViewRequest.Key, TeamViewRequest.View, TeamViewRequest.TryParse, ShowView);
        commands.Add(CreateOrLeaveTeam.Key, CreateOrLeave);
        commands.Add<JoinTeam.Command>(JoinTeam.Key, JoinTeam.Team, JoinTeam.TryParse, Join, NoSuchTeam);
        commands.Add(ShareTeam.Key, Share);
        commands.OnEnd(LeaveOnEndAsync);
    }

    private void ShowView(UnitOfWork work, TeamViewRequest.Command command)
    {
        switch (command.View)
        {
            case 0: work.ShowAtOnce(OwnView(work.Player.Id)); break;
            case 1: work.Reply(NearbyTeams.Format(teams.Nearby(work.Player.Id))); break;
            default: server.Refuse(work, Refusals.OutOfRange, TeamViewRequest.Key + "|" + command.View, "no such team view"); break;
        }
    }

    private void CreateOrLeave(UnitOfWork work)
    {
        if (teams.Create(work.Session) is not null)
        {
            work.Reply(CreateOrLeaveTeam.Format());
            return;
        }
        var left = teams.Leave(work.Session, work.Player.Id);
        work.ShowAtOnce(NoTeam.Format());
        TellAll(left, OwnTeam.Format(left.Select(p => p.Name)));
    }

    private const string NoSuchTeam = "队伍不存在";

    // The row's text is not read: the team id alone says what to join.
    private void Join(UnitOfWork work, JoinTeam.Command command)
    {
        switch (teams.Join(work.Session, command.Team, out var team))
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
            default: work.Reply(Replies.Toast(NoSuchTeam)); break;
        }
    }

    private void Share(UnitOfWork work)
    {
        if (teams.Of(work.Player.Id) is not { } team)
        {
            work.Reply(Replies.Toast("你还没有队伍"));
            return;
        }
        long interval = (long)(ShareInterval.TotalSeconds * server.Time.TimestampFrequency);
        if (!teams.TryShare(team, server.Time.GetTimestamp(), interval))
        {
            work.Reply(Replies.Toast("一分钟内只能分享一次"));
            return;
        }
        work.Reply(ShareTeam.Format());
        Notices.Broadcast(work, teams.Members(team)[0].Name + "的队伍正在招募队员,快来加入吧!");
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
