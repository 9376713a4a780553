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
    private readonly Stopwatch watch = Stopwatch.StartNew();
    public TimeSpan Now => watch.Elapsed;
}

/// <summary>Time that moves only when told (tests, automation).</summary>
public sealed class ManualClock : IClock
{
    public TimeSpan Now { get; private set; }

    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), "time does not go back");
        Now += by;
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
