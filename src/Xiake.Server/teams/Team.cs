using Xiake.Server.State;

namespace Xiake.Server.Teams;

/// <summary>One team in memory: captain first, at most <see cref="TeamRegistry.MaxMembers"/>; guarded by its registry's lock.</summary>
internal sealed class Team(int id, Player captain)
{
    internal readonly List<Player> members = [captain];

    public int Id { get; } = id;

    /// <summary>When the team was last shared (time-provider timestamp), null before.</summary>
    internal long? sharedAt;

    /// <summary>True while the team fights; nobody joins a fighting team.</summary>
    internal bool fighting;
}
