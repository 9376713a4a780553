using Xiake.Game.Platform;

namespace Xiake.Testing;

/// <summary>The server's clock driven by the client's manual clock, so the idle pace is judged in game time.</summary>
public sealed class ClientClockTime(IClock clock) : TimeProvider
{
    private static readonly DateTimeOffset Start = new(2026, 1, 1, 8, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Start + clock.Now;

    public override long GetTimestamp() => clock.Now.Ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
}
