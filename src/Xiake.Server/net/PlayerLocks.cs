namespace Xiake.Server.Net;

/// <summary>
/// One lock per player: whatever changes a player's state (its own command, another player's
/// command that touches it, its login and logout) holds it. Several are taken in id order only,
/// so two commands never wait on each other. A lock exists only while someone holds or waits for
/// it, so the table stays as small as the players in play.
/// </summary>
internal sealed class PlayerLocks
{
    private readonly Lock _guard = new();
    private readonly Dictionary<long, Gate> _gates = [];

    /// <summary>The ids whose lock is held or waited for now.</summary>
    public int Count
    {
        get
        {
            lock (_guard) return _gates.Count;
        }
    }

    /// <summary>How many takers wait for the lock of <paramref name="id"/> now; tests use it to line a race up.</summary>
    public int WaitingFor(long id)
    {
        lock (_guard) return _gates.TryGetValue(id, out var gate) ? gate.Waiting : 0;
    }

    public async Task<IDisposable> HoldAsync(long playerId, CancellationToken ct)
    {
        await TakeAsync(playerId, ct);
        return new Holding(this, playerId);
    }

    /// <summary>
    /// Adds <paramref name="id"/> to the locks <paramref name="held"/>. A busy lock below one held
    /// is waited for after letting go of the held locks above it, which are taken again after it;
    /// then false says that what was read under those may have changed meanwhile. <paramref name="held"/>
    /// always lists exactly the locks held, also when a wait is cancelled.
    /// </summary>
    public async Task<bool> AddAsync(SortedSet<long> held, long id, CancellationToken ct)
    {
        if (held.Contains(id)) return true;
        if (held.Count == 0 || id > held.Max)
        {
            await TakeAsync(id, ct);
            held.Add(id);
            return true;
        }
        if (TryTake(id))
        {
            held.Add(id);
            return true;
        }
        long[] above = [.. held.GetViewBetween(id, long.MaxValue)];
        Release(above);
        held.ExceptWith(above);
        await TakeAsync(id, ct);
        held.Add(id);
        foreach (long again in above)
        {
            await TakeAsync(again, ct);
            held.Add(again);
        }
        return false;
    }

    public void Release(IEnumerable<long> held)
    {
        foreach (long id in held) Release(id);
    }

    private async Task TakeAsync(long id, CancellationToken ct)
    {
        var gate = Enter(id);
        try
        {
            var wait = gate.Semaphore.WaitAsync(ct);
            if (wait.IsCompleted)
            {
                await wait;
                return;
            }
            Interlocked.Increment(ref gate.Waiting);
            try
            {
                await wait;
            }
            finally
            {
                Interlocked.Decrement(ref gate.Waiting);
            }
        }
        catch
        {
            Leave(id, gate);
            throw;
        }
    }

    private bool TryTake(long id)
    {
        var gate = Enter(id);
        if (gate.Semaphore.Wait(0)) return true;
        Leave(id, gate);
        return false;
    }

    private void Release(long id)
    {
        Gate gate;
        lock (_guard)
        {
            gate = _gates[id];
            if (--gate.Users == 0) _gates.Remove(id);
        }
        gate.Semaphore.Release();
    }

    // Counted under the guard: a gate leaves the table only when nobody holds or waits for it.
    private Gate Enter(long id)
    {
        lock (_guard)
        {
            if (!_gates.TryGetValue(id, out var gate)) _gates[id] = gate = new Gate();
            gate.Users++;
            return gate;
        }
    }

    private void Leave(long id, Gate gate)
    {
        lock (_guard)
        {
            if (--gate.Users == 0) _gates.Remove(id);
        }
    }

    private sealed class Gate
    {
        public readonly SemaphoreSlim Semaphore = new(1, 1);
        public int Users;
        public int Waiting;
    }

    private sealed class Holding(PlayerLocks locks, long id) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0) locks.Release(id);
        }
    }
}
