/*
 * Forwards the overridden rolls to the wrapped generator under one lock, so concurrent callers
 * cannot corrupt its state.
 */
namespace Xiake.Server.Net;

/// <summary>A given random source made safe for the sessions that roll it at once.</summary>
internal sealed class SharedRandom(Random inner) : Random
{
    /// <summary>
    /// Guards inner only against calls made through this object; code using inner directly bypasses
    /// it.
    /// </summary>
    private readonly Lock _gate = new();

    public override int Next()
    {
        lock (_gate) return inner.Next();
    }

    public override int Next(int maxValue)
    {
        lock (_gate) return inner.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (_gate) return inner.Next(minValue, maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (_gate) return inner.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (_gate) return inner.NextDouble();
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (_gate) inner.NextBytes(buffer);
    }

    /// <summary>
    /// Sample is protected and cannot be called on inner, so NextDouble supplies the value and
    /// takes the lock.
    /// </summary>
    protected override double Sample() => NextDouble();
}
