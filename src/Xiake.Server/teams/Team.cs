using Xiake.Server.Net;
using Xiake.Server.State;

namespace Xiake.Server.Teams;

/// <summary>One team in memory: captain first, at most <see cref="TeamRegistry.MaxMembers"/>; guarded by its registry's lock.</summary>
internal sealed class Team(int id, TeamMember captain)
{
    internal readonly List<TeamMember> members = [captain];

    public int Id { get; } = id;

    /// <summary>When the team was last shared (time-provider timestamp), null before.</summary>
    internal long? sharedAt;

    /// <summary>True while the team fights; nobody joins a fighting team.</summary>
    internal bool fighting;

    /// <summary>Shared experience waiting for each member, taken with its next idle battle.</summary>
    internal readonly Dictionary<long, int> waitingExperience = [];
}

/// <summary>
/// A member is the session that joined, for the player it played then: a login again on the same
/// connection plays on in the team, the end of an older connection leaves a newer one's team alone.
/// </summary>
internal sealed record TeamMember(Session Session, long Id)
{
    public static TeamMember Of(Session session) => new(session, session.Player!.Id);

    /// <summary>The player as its session plays it now.</summary>
    public Player? Player => Session.Player is { } p && p.Id == Id ? p : null;
}
