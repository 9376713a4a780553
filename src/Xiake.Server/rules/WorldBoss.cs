namespace Xiake.Server.Rules;

/// <summary>The world boss's arrivals: whole multiples of the interval since the server day's midnight.</summary>
internal static class WorldBoss
{
    public const string Name = "世界Boss";

    public readonly record struct Arrival(int Level, DateTimeOffset At);

    /// <summary>The first arrival after <paramref name="now"/>; its level is 10 + 10 k for the day's k-th arrival.</summary>
    public static Arrival Next(DateTimeOffset now, TimeZoneInfo zone, TimeSpan interval)
    {
        var local = TimeZoneInfo.ConvertTime(now, zone);
        var midnight = new DateTimeOffset(local.Date, local.Offset);
        long k = (local - midnight).Ticks / interval.Ticks + 1;
        var at = midnight + interval * k;
        if (at >= midnight.AddDays(1))
        {
            k = 0;
            at = midnight.AddDays(1);
        }
        return new Arrival((int)Math.Min(int.MaxValue, 10 + 10 * k), at);
    }

    public static Fighter Boss(int level) => Duel.Boss(level, 3, 1.5);

    public static int Gold(int level, bool won) => (int)Math.Min(int.MaxValue, (won ? 200L : 20L) * level);

    /// <summary>Whole seconds until the arrival, rounded up.</summary>
    public static int SecondsUntil(Arrival arrival, DateTimeOffset now) =>
        (int)Math.Clamp(Math.Ceiling((arrival.At - now).TotalSeconds), 0, int.MaxValue);
}
