/*
 * Tokens are topped up from elapsed time on each call, without a timer; nothing here locks, so
 * callers must not overlap calls.
 */
namespace Xiake.Server.Net;

/// <summary>A token bucket: <c>perSecond</c> events on average, <c>burst</c> at once.</summary>
internal sealed class RateLimiter(double perSecond, int burst, TimeProvider time)
{
    private double _tokens = burst;
    private long _lastTicks = time.GetTimestamp();

    public bool TryTake()
    {
        if (perSecond <= 0) return true;
        Refill();
        if (_tokens < 1) return false;
        _tokens -= 1;
        return true;
    }

    public bool IsFull
    {
        get
        {
            Refill();
            return _tokens >= burst;
        }
    }

    private void Refill()
    {
        long now = time.GetTimestamp();
        double elapsed = (now - _lastTicks) / (double)time.TimestampFrequency;
        _lastTicks = now;
        // Fractions carry over, and idle time beyond a full bucket is lost: at 5 per second and
        // burst 10, 0.5 s turns 3 tokens into 5.5.
        _tokens = Math.Min(burst, _tokens + elapsed * perSecond);
    }
}
