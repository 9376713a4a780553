using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>
/// One command's effects: every player it changed, written in one transaction when its body has
/// run (<see cref="RunAsync"/>, the only commit), and the messages that bring each changed
/// player's client up to date. Nothing a command says leaves before that transaction is durable:
/// the sender's replies go out after it, another player's messages to its session if it is
/// online, and what waits for the write (<see cref="AfterCommit"/>) runs then.
/// </summary>
internal sealed class UnitOfWork : IAsyncDisposable
{
    private readonly ServerContext _server;
    private readonly SortedSet<long> _held = [];
    private readonly Dictionary<long, Player> _others = [];
    private readonly Dictionary<long, Change> _changes = [];
    private readonly Dictionary<long, List<string>> _told = [];
    private readonly List<string> _replies = [];
    private readonly List<Action> _afterCommit = [];
    private readonly List<Action> _ifNotWritten = [];
    private Conflict? _conflict;
    private readonly Session? _session;

    private UnitOfWork(ServerContext server, Session? session)
    {
        _server = server;
        _session = session;
    }

    /// <summary>The sender's session; a unit of the server's own (<see cref="RunForServerAsync"/>) has none.</summary>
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
    /// Runs work of the server's own, sent by nobody (a lot's close, the end of a group battle, the
    /// world boss), as one unit: every player is joined and told, none replied to. Should it fail,
    /// the players it changed in memory are given up as after a failed command.
    /// </summary>
    public static async Task RunForServerAsync(ServerContext server, Func<UnitOfWork, Task> body)
    {
        await using var work = new UnitOfWork(server, null);
        try
        {
            await work.RunAsync(() => body(work));
        }
        catch
        {
            work.AbandonOthers();
            throw;
        }
    }

    /// <summary>A reply to the sender, sent after the command's transaction.</summary>
    public void Reply(string message)
    {
        if (_session is null) throw new InvalidOperationException("the server's own unit of work has no sender");
        _replies.Add(message);
    }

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
    /// Charges the sender <paramref name="price"/>, as <see cref="CanPay"/> and <see cref="Pay"/>
    /// do: false, answered with the refusal, when it cannot pay.
    /// </summary>
    public bool TryCharge(Price price, string? refusal = null)
    {
        if (!CanPay(price, refusal)) return false;
        Pay(price);
        return true;
    }

    /// <summary>
    /// Whether the sender can pay <paramref name="price"/>; if not, the command is answered with
    /// <paramref name="refusal"/> (the price's shortfall toast unless given) and changes nothing.
    /// </summary>
    public bool CanPay(Price price, string? refusal = null)
    {
        if (price.AffordedBy(Player)) return true;
        Reply(Replies.Toast(refusal ?? price.Shortfall));
        return false;
    }

    /// <summary>Takes a price the sender can pay; its account is written. Its new balance is a reply of the command's own, in its place.</summary>
    public void Pay(Price price)
    {
        price.TakeFrom(Player);
        Changed(Player, Features.Account);
    }

    /// <summary>
    /// Runs what must wait until the transaction is durable: state kept beside the players (the
    /// auction's top bid, the market's views) that must not run ahead of what is stored, and
    /// notices to other sessions. Dropped when the write fails.
    /// </summary>
    public void AfterCommit(Action action) => _afterCommit.Add(action);

    /// <summary>
    /// Puts back a claim the command made beside the players (a team marked fighting, its battle
    /// registered) should its effects not be written: the body fails or starts over, or the write
    /// fails. A command that refuses after such a claim puts it back itself.
    /// </summary>
    public void IfNotWritten(Action undo) => _ifNotWritten.Add(undo);

    /// <summary>
    /// Should the write break a unique rule (a name another player took between the check and the
    /// write), the command is refused with <paramref name="refusal"/> instead of failing: <paramref name="undo"/>
    /// puts memory back, and the replies given from here on give way to the refusal's toast.
    /// </summary>
    public void RefuseOnConflict(string refusal, Action undo) => _conflict = new Conflict(refusal, undo, _replies.Count);

    /// <summary>
    /// Runs a command's body, then writes everything it changed in one transaction and sends what
    /// it said. A join in the body that had to let go of locks for a while starts it over, holding
    /// every lock it took, so that it reads again what another command may have changed; what the
    /// first run said is forgotten (it changed nothing, joins come first).
    /// </summary>
    public async Task RunAsync(Func<Task> body)
    {
        int repliesBefore = _replies.Count;
        try
        {
            while (true)
            {
                try
                {
                    await body();
                    break;
                }
                catch (LocksLetGo)
                {
                    // A copy loaded from the database may be stale now, or its player online.
                    _others.Clear();
                    _replies.RemoveRange(repliesBefore, _replies.Count - repliesBefore);
                    _told.Clear();
                    _afterCommit.Clear();
                    _conflict = null;
                    PutBack();
                }
            }
            await CommitAsync();
        }
        catch
        {
            PutBack();
            throw;
        }
        _ifNotWritten.Clear();
    }

    private void PutBack()
    {
        for (int i = _ifNotWritten.Count - 1; i >= 0; i--) _ifNotWritten[i]();
        _ifNotWritten.Clear();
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

    // The unit's one commit: every change in one transaction, then the replies, the other players'
    // messages and what waited for the write.
    private async Task CommitAsync()
    {
        if (_changes.Count > 0)
        {
            try
            {
                await _server.Store.CommitAsync([.. _changes.Values]);
            }
            catch (Exception e) when (_conflict is { } conflict && Database.IsConstraintViolation(e))
            {
                conflict.Undo();
                _replies.RemoveRange(conflict.RepliesBefore, _replies.Count - conflict.RepliesBefore);
                _replies.Add(Replies.Toast(conflict.Refusal));
                _told.Clear();
                _afterCommit.Clear();
            }
            _changes.Clear();
        }
        foreach (string reply in _replies) Session.Reply(reply);
        _replies.Clear();
        foreach (var action in _afterCommit) action();
        _afterCommit.Clear();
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

    private sealed record Conflict(string Refusal, Action Undo, int RepliesBefore);
}
