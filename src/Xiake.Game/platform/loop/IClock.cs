using System.Diagnostics;

namespace Xiake.Game.Platform;

/// <summary>Monotonic time for the engine loop.</summary>
public interface IClock
{
    TimeSpan Now { get; }
}

/// <summary>Real time.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public TimeSpan Now => _watch.Elapsed;
}

/// <summary>Time that moves only when told (tests, automation).</summary>
public sealed class ManualClock : IClock
{
    // Kept as a sum of seconds and rounded once, so that many frames of 1/60 or 1/144 s
    // add up to whole seconds instead of losing a fraction of a tick each.
    private double _seconds;

    public TimeSpan Now => TimeSpan.FromTicks((long)Math.Round(_seconds * TimeSpan.TicksPerSecond));

    public void Advance(double by)
    {
        if (!(by >= 0)) throw new ArgumentOutOfRangeException(nameof(by), "time does not go back");
        _seconds += by;
    }

    public void Advance(TimeSpan by) => Advance(by.TotalSeconds);
}
