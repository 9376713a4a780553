using System.Collections.Concurrent;

namespace Xiake.Server.Net;

/// <summary>
/// One lock per player: whatever changes a player's state (its own command, another player's
/// command that touches it, its login and logout) holds it. Several are taken in id order only,
/// so two commands never wait on each other.
/// </summary>
internal sealed class PlayerLocks
{
    private readonly ConcurrentDictionary<long, SemaphoreSlim> _locks = new();

    public async Task<IDisposable> HoldAsync(long playerId, CancellationToken ct)
    {
        var gate = Of(playerId);
        await gate.WaitAsync(ct);
        return new Holding(gate);
    }

    /// <summary>
    /// Adds <paramref name="playerId"/> to the locks <paramref name="held"/>. A player below one
    /// already held is waited for only after letting go of all of them, then all are taken again
    /// in order; so nothing held may have been read or changed yet.
    /// </summary>
    public async Task AddAsync(SortedSet<long> held, long playerId, CancellationToken ct)
    {
        if (held.Contains(playerId)) return;
        if (held.Count == 0 || playerId > held.Max)
        {
            await Of(playerId).WaitAsync(ct);
            held.Add(playerId);
            return;
        }
        if (Of(playerId).Wait(0))
        {
            held.Add(playerId);
            return;
        }
        Release(held);
        held.Add(playerId);
        var taken = new List<long>(held.Count);
        try
        {
            foreach (long id in held)
            {
                await Of(id).WaitAsync(ct);
                taken.Add(id);
            }
        }
        catch
        {
            Release(taken);
            held.Clear();
            throw;
        }
    }

    public void Release(IEnumerable<long> held)
    {
        foreach (long id in held) Of(id).Release();
    }

    private SemaphoreSlim Of(long playerId) => _locks.GetOrAdd(playerId, _ => new SemaphoreSlim(1, 1));

    private sealed class Holding(SemaphoreSlim gate) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0) gate.Release();
        }
    }
}
