using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Experience bonuses bought with coupons; while one runs, idle battles give its multiple.</summary>
internal static class Exchange
{
    public static readonly TimeSpan Duration = TimeSpan.FromMinutes(60);
    public static readonly TimeSpan MaxLeft = TimeSpan.FromHours(24);

    /// <summary>Multiplier and coupon price of each choice.</summary>
    public static readonly (int Multiplier, int Coupons)[] Choices = [(2, 1), (4, 3), (10, 8)];

    public static int Multiplier(DailyRewards r, long nowMs) => r.BonusUntilMs > nowMs ? r.BonusMultiplier : 0;

    public static int MinutesLeft(DailyRewards r, long nowMs) =>
        Multiplier(r, nowMs) == 0 ? 0 : (int)Math.Ceiling((r.BonusUntilMs - nowMs) / 60000.0);

    /// <summary>Why the bonus of <paramref name="multiplier"/> cannot start now, or null.</summary>
    public static string? Refusal(DailyRewards r, int multiplier, long nowMs) =>
        Multiplier(r, nowMs) > multiplier ? "已有更高的经验加成" : null;

    /// <summary>The same bonus runs longer; a higher one starts anew.</summary>
    public static void Start(DailyRewards r, int multiplier, long nowMs)
    {
        long duration = (long)Duration.TotalMilliseconds;
        if (Multiplier(r, nowMs) == multiplier)
        {
            r.BonusUntilMs = Math.Min(r.BonusUntilMs + duration, nowMs + (long)MaxLeft.TotalMilliseconds);
            return;
        }
        r.BonusMultiplier = multiplier;
        r.BonusUntilMs = nowMs + duration;
    }

    /// <summary>An idle battle's experience under the running bonus.</summary>
    public static int Apply(Player player, int experience, long nowMs) =>
        (int)Math.Min(int.MaxValue, (long)experience * Math.Max(1, Multiplier(player.Rewards, nowMs)));
}
