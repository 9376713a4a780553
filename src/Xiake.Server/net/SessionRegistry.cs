using System.Collections.Concurrent;
using Xiake.Protocol.Shapes;

namespace Xiake.Server.Net;

/// <summary>The open sessions, and which one plays each player: at most one per player.</summary>
internal sealed class SessionRegistry
{
    private readonly ConcurrentDictionary<Session, byte> _open = new();
    private readonly ConcurrentDictionary<long, Session> _byPlayer = new();

    /// <summary>Serialises logins, so that finding, creating and taking over a player never interleave.</summary>
    public SemaphoreSlim LoginLock { get; } = new(1, 1);

    public void Add(Session session) => _open.TryAdd(session, 0);

    public void Remove(Session session)
    {
        _open.TryRemove(session, out _);
        if (session.Player is { } p) _byPlayer.TryRemove(new KeyValuePair<long, Session>(p.Id, session));
    }

    /// <summary>Makes <paramref name="session"/> the player's one session; an older one is closed and awaited.</summary>
    public async Task TakeOverAsync(long playerId, Session session)
    {
        while (_byPlayer.TryGetValue(playerId, out var old) && old != session)
        {
            await old.CloseWithNoticeAsync(Toast.Format(Toast.TakenOver), "the player logged in on another connection");
            await old.Completion;
            _byPlayer.TryRemove(new KeyValuePair<long, Session>(playerId, old));
        }
        _byPlayer[playerId] = session;
    }

    public Session[] Open => _open.Keys.ToArray();

    /// <summary>The session playing the player now, or null when the player is offline.</summary>
    public Session? Playing(long playerId) =>
        _byPlayer.TryGetValue(playerId, out var session) && session.Player?.Id == playerId ? session : null;
}
