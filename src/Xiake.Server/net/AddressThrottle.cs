using System.Collections.Concurrent;

namespace Xiake.Server.Net;

/// <summary>A token bucket per address: <c>perPeriod</c> events each period on average, <c>burst</c> at once.</summary>
internal sealed class AddressThrottle(int perPeriod, int burst, TimeSpan period, TimeProvider time)
{
    // Buckets that have filled up again hold nothing worth keeping; past this many they go.
    private const int PruneAbove = 10_000;

    private readonly ConcurrentDictionary<string, RateLimiter> _buckets = new();

    public bool TryTake(string address)
    {
        if (perPeriod <= 0) return true;
        if (_buckets.Count > PruneAbove)
            foreach (var (key, bucket) in _buckets) lock (bucket) if (bucket.IsFull) _buckets.TryRemove(key, out _);
        var limiter = _buckets.GetOrAdd(address, _ => new RateLimiter(perPeriod / period.TotalSeconds, burst, time));
        lock (limiter) return limiter.TryTake();
    }
}
