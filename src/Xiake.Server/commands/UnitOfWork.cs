using Xiake.Server.Net;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>
/// One command's effects: every player it changed, written in one transaction, and the messages
/// that bring each changed player's client up to date. The sender's replies go out after its
/// command; another player's, once the transaction is durable, to its session if it is online.
/// </summary>
internal sealed class UnitOfWork : IAsyncDisposable
{
    private readonly ServerContext _server;
    private readonly SortedSet<long> _held = [];
    private readonly Dictionary<long, Player> _others = [];
    private readonly Dictionary<long, Change> _changes = [];
    private readonly Dictionary<long, List<string>> _told = [];
    private readonly Session? _session;

    private UnitOfWork(ServerContext server, Session? session)
    {
        _server = server;
        _session = session;
    }

    /// <summary>The sender's session; a unit of the server's own (<see cref="BeginForServer"/>) has none.</summary>
    public Session Session => _session ?? throw new InvalidOperationException("the server's own unit of work has no sender");

    public ServerContext Server => _server;

    /// <summary>The sender's player.</summary>
    public Player Player => Session.Player!;

    private long? SenderId => _session?.Player?.Id;

    /// <summary>Ends the unit's waits: the sender's session closing, or the server stopping for the server's own.</summary>
    public CancellationToken Closing => _session?.Closing ?? _server.Stopping;

    /// <summary>Starts the sender's command, holding the sender's player.</summary>
    public static async Task<UnitOfWork> BeginAsync(ServerContext server, Session session)
    {
        var work = new UnitOfWork(server, session);
        await server.Locks.AddAsync(work._held, session.Player!.Id, session.Closing);
        return work;
    }

    /// <summary>
    /// A unit of the server's own, sent by nobody (the end of a group battle): every player is
    /// joined and told, none replied to.
    /// </summary>
    public static UnitOfWork BeginForServer(ServerContext server) => new(server, null);

    /// <summary>A reply to the sender.</summary>
    public void Reply(string message) => Session.Reply(message);

    /// <summary>
    /// A view of state other players' commands change too (a room, a team), sent at once: replies
    /// wait for the command's end, and a newer view pushed by another command meanwhile must not
    /// be overtaken by this older one.
    /// </summary>
    public void ShowAtOnce(string view) => Session.Push([view]);

    /// <summary>The only reply of a command that changes nothing, as its handler's result.</summary>
    public Task Answer(string message)
    {
        Reply(message);
        return Task.CompletedTask;
    }

    /// <summary>A message to another player this command changed; dropped when that player is offline.</summary>
    public void Tell(Player player, string message)
    {
        if (player.Id == SenderId)
        {
            Reply(message);
            return;
        }
        if (!_others.ContainsKey(player.Id)) throw new InvalidOperationException("only a joined player can be told");
        if (!_told.TryGetValue(player.Id, out var messages)) _told[player.Id] = messages = [];
        messages.Add(message);
    }

    /// <summary>
    /// Runs a command's body. A join in it that had to let go of locks for a while starts it over,
    /// holding every lock it took, so that it reads again what another command may have changed.
    /// </summary>
    public async Task RunAsync(Func<Task> body)
    {
        while (true)
        {
            try
            {
                await body();
                return;
            }
            catch (LocksLetGo)
            {
                // A copy loaded from the database may be stale now, or its player online.
                _others.Clear();
            }
        }
    }

    /// <summary>
    /// Takes another player into this command: the online copy its session plays, or the stored
    /// one; null when there is none. Join every player before changing anything.
    /// </summary>
    public async Task<Player?> JoinAsync(long playerId)
    {
        if (playerId == SenderId) return Player;
        if (_others.TryGetValue(playerId, out var known)) return known;
        // An id no player was given takes no lock: made-up ids must not fill the lock table.
        if (!_server.Store.IsPlayerId(playerId)) return null;
        await HoldAsync(playerId);
        var player = _server.Sessions.Playing(playerId)?.Player ?? await _server.Store.LoadByIdAsync(playerId, Closing);
        if (player is not null) _others[playerId] = player;
        return player;
    }

    /// <summary>
    /// Holds a lock in id order with the players': a player's, or one of the server's own state
    /// below every player id (the auction's). Inside <see cref="RunAsync"/> only.
    /// </summary>
    public async Task HoldAsync(long lockId)
    {
        if (_changes.Count > 0) throw new InvalidOperationException("players are joined before anything is changed");
        if (!await _server.Locks.AddAsync(_held, lockId, Closing)) throw new LocksLetGo();
    }

    /// <summary>
    /// Notes the parts of <paramref name="player"/> (the sender or a joined one) this command
    /// changed; only their rows are written. Returns the record, where pieces and stacks are listed.
    /// </summary>
    public Change Changed(Player player, Features features)
    {
        if (player.Id != SenderId && !_others.ContainsKey(player.Id)) throw new InvalidOperationException("only a joined player can be changed");
        if (!_changes.TryGetValue(player.Id, out var change)) _changes[player.Id] = change = new Change(player);
        return change.Mark(features);
    }

    /// <summary>Writes every change in one transaction, then tells the other players' sessions.</summary>
    public async Task CommitAsync()
    {
        if (_changes.Count > 0)
        {
            await _server.Store.CommitAsync([.. _changes.Values]);
            _changes.Clear();
        }
        foreach (var (playerId, messages) in _told) _server.Sessions.Playing(playerId)?.Push(messages);
        _told.Clear();
    }

    /// <summary>
    /// After a failure: the players changed in memory no longer match the database, so their
    /// sessions are closed without writing and their clients log in again.
    /// </summary>
    public void AbandonOthers()
    {
        foreach (long playerId in _changes.Keys)
        {
            if (playerId == SenderId || _server.Sessions.Playing(playerId) is not { } other) continue;
            other.PlayerStateDiverged = true;
            other.Close("a command of another player that changed this one failed");
        }
    }

    public ValueTask DisposeAsync()
    {
        _server.Locks.Release(_held);
        _held.Clear();
        return ValueTask.CompletedTask;
    }

    /// <summary>Unwinds a command's body to the start of <see cref="RunAsync"/>.</summary>
    private sealed class LocksLetGo : Exception;
}
