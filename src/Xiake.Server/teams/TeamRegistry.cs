using Xiake.Server.Net;
using Xiake.Server.State;

namespace Xiake.Server.Teams;

public enum JoinOutcome { Joined, AlreadyInTeam, NoSuchTeam, Full, Fighting }

/// <summary>
/// Every team, in memory only: a player is in at most one. All changes go through one lock, and
/// callers get copies (<see cref="Members"/>), so a team is never read half-changed.
/// </summary>
internal sealed class TeamRegistry
{
    public const int MaxMembers = 3;
    public const int NearbyShown = 3;

    private readonly Lock _lock = new();
    private readonly SortedDictionary<int, Team> _teams = [];
    private readonly Dictionary<long, Team> _byPlayer = [];
    private int _lastId;

    public Team? Of(long playerId)
    {
        lock (_lock) return _byPlayer.GetValueOrDefault(playerId);
    }

    /// <summary>The members, captain first, as they are now.</summary>
    public Player[] Members(Team team)
    {
        lock (_lock) return Players(team);
    }

    public bool IsCaptain(Team team, long playerId)
    {
        lock (_lock) return team.members.Count > 0 && team.members[0].Id == playerId;
    }

    /// <summary>A new team with the session's player as captain; null when the player already has one.</summary>
    public Team? Create(Session session)
    {
        var captain = TeamMember.Of(session);
        lock (_lock)
        {
            if (_byPlayer.ContainsKey(captain.Id)) return null;
            var team = new Team(++_lastId, captain);
            _teams.Add(team.Id, team);
            _byPlayer.Add(captain.Id, team);
            return team;
        }
    }

    public JoinOutcome Join(Session session, int teamId, out Team? team)
    {
        var member = TeamMember.Of(session);
        lock (_lock)
        {
            team = null;
            if (_byPlayer.ContainsKey(member.Id)) return JoinOutcome.AlreadyInTeam;
            if (!_teams.TryGetValue(teamId, out var found)) return JoinOutcome.NoSuchTeam;
            if (found.members.Count >= MaxMembers) return JoinOutcome.Full;
            if (found.fighting) return JoinOutcome.Fighting;
            found.members.Add(member);
            _byPlayer.Add(member.Id, found);
            team = found;
            return JoinOutcome.Joined;
        }
    }

    /// <summary>
    /// Takes the player out of its team: a captain hands the team to the next member, the last one
    /// out disbands it. Returns the members left behind (none when disbanded or not in a team).
    /// Only the session that joined leaves (see <see cref="TeamMember"/>).
    /// </summary>
    public Player[] Leave(Session session, long playerId)
    {
        var member = new TeamMember(session, playerId);
        lock (_lock)
        {
            if (!_byPlayer.TryGetValue(playerId, out var team) || !team.members.Remove(member)) return [];
            _byPlayer.Remove(playerId);
            team.waitingExperience.Remove(playerId);
            if (team.members.Count == 0) _teams.Remove(team.Id);
            return Players(team);
        }
    }

    /// <summary>Up to <see cref="NearbyShown"/> teams the player could join, oldest first, with their captains.</summary>
    public (string Captain, int Id)[] Nearby(long playerId)
    {
        lock (_lock)
        {
            // A player in a team can join none.
            if (_byPlayer.ContainsKey(playerId)) return [];
            return [.. _teams.Values
                .Where(t => t.members.Count < MaxMembers && !t.fighting)
                .Take(NearbyShown)
                .Select(t => (Players(t).FirstOrDefault()?.Name ?? "", t.Id))];
        }
    }

    /// <summary>Marks a share at <paramref name="now"/> unless the last one is less than <paramref name="interval"/> ago.</summary>
    public bool TryShare(Team team, long now, long interval)
    {
        lock (_lock)
        {
            if (team.sharedAt is long last && now - last < interval) return false;
            team.sharedAt = now;
            return true;
        }
    }

    /// <summary>Starts the team's battle unless one runs; its members then are the battle's participants.</summary>
    public Player[]? StartFighting(Team team)
    {
        lock (_lock)
        {
            if (team.fighting || team.members.Count == 0) return null;
            team.fighting = true;
            return Players(team);
        }
    }

    /// <summary>Takes what waits for the player from its team-mates' wins; 0 without a team.</summary>
    public int TakeWaitingExperience(long playerId)
    {
        lock (_lock)
        {
            if (!_byPlayer.TryGetValue(playerId, out var team)) return 0;
            team.waitingExperience.Remove(playerId, out int received);
            return received;
        }
    }

    /// <summary>Adds to what waits for the player, in the team it is in now (a share, or a taking put back).</summary>
    public void AddWaitingExperience(long playerId, int experience)
    {
        lock (_lock)
            if (experience > 0 && _byPlayer.TryGetValue(playerId, out var team)) AddWaiting(team, playerId, experience);
    }

    /// <summary>Puts <paramref name="share"/> aside for each of the player's team-mates.</summary>
    public void ShareExperience(long playerId, int share)
    {
        lock (_lock)
        {
            if (share <= 0 || !_byPlayer.TryGetValue(playerId, out var team)) return;
            foreach (var mate in team.members)
                if (mate.Id != playerId) AddWaiting(team, mate.Id, share);
        }
    }

    private static void AddWaiting(Team team, long playerId, int experience) =>
        team.waitingExperience[playerId] = (int)Math.Min(int.MaxValue, (long)team.waitingExperience.GetValueOrDefault(playerId) + experience);

    public void StopFighting(Team team)
    {
        lock (_lock) team.fighting = false;
    }

    private static Player[] Players(Team team) => [.. team.members.Select(m => m.Player).OfType<Player>()];
}
