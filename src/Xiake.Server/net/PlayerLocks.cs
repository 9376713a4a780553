namespace Xiake.Server.Net;

/// <summary>
/// One lock per player: whatever changes a player's state (its own command, another player's
/// command that touches it, its login and logout) holds it. Several are taken in id order only,
/// so two commands never wait on each other. A lock exists only while someone holds or waits for
/// it, so the table stays as small as the players in play.
/// </summary>
internal sealed class PlayerLocks
{
    // Striped by id, so that commands of different players seldom meet on a table's guard.
    private readonly Stripe[] _stripes = [.. Enumerable.Range(0, 64).Select(_ => new Stripe())];

    /// <summary>The ids whose lock is held or waited for now.</summary>
    public int Count => _stripes.Sum(s =>
    {
        lock (s.Guard) return s.Gates.Count;
    });

    /// <summary>How many takers wait for the lock of <paramref name="id"/> now; tests use it to line a race up.</summary>
    public int WaitingFor(long id)
    {
        var stripe = StripeOf(id);
        lock (stripe.Guard) return stripe.Gates.TryGetValue(id, out var gate) ? gate.Waiting : 0;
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
        var stripe = StripeOf(id);
        Gate gate;
        lock (stripe.Guard)
        {
            gate = stripe.Gates[id];
            if (--gate.Users == 0) stripe.Gates.Remove(id);
        }
        gate.Semaphore.Release();
    }

    // Counted under the guard: a gate leaves the table only when nobody holds or waits for it.
    private Gate Enter(long id)
    {
        var stripe = StripeOf(id);
        lock (stripe.Guard)
        {
            if (!stripe.Gates.TryGetValue(id, out var gate)) stripe.Gates[id] = gate = new Gate();
            gate.Users++;
            return gate;
        }
    }

    private void Leave(long id, Gate gate)
    {
        var stripe = StripeOf(id);
        lock (stripe.Guard)
        {
            if (--gate.Users == 0) stripe.Gates.Remove(id);
        }
    }

    private Stripe StripeOf(long id) => _stripes[(int)((ulong)id % (ulong)_stripes.Length)];

    private sealed class Stripe
    {
        public readonly Lock Guard = new();
        public readonly Dictionary<long, Gate> Gates = [];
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
