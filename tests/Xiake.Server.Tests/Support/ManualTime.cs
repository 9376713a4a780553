/*
 * Serves wall time and timestamps from one tick counter, accessed through Interlocked so that a
 * test can advance it while server threads read it.
 */
namespace Xiake.Server.Tests.Support;

/// <summary>A clock that moves only when a test moves it.</summary>
public sealed class ManualTime : TimeProvider
{
    private long _ticks = new DateTimeOffset(2026, 1, 1, 8, 0, 0, TimeSpan.Zero).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    /// <summary>
    /// Matches the unit of GetTimestamp, so elapsed times equal the spans passed to Advance.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}
