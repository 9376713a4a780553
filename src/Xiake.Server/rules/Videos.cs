/*
 * Limits and prices rewarded videos from a player's DailyRewards; Roll must run first, since
 * Refusal and Page read the count without checking its day.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Rewarded videos: a daily count, a minimum interval, a reward by level with the members' bonus.</summary>
internal static class Videos
{
    public const int DailyLimit = 10;
    public const int MemberBonus = 50;
    public static readonly TimeSpan MinInterval = TimeSpan.FromSeconds(30);

    public static void Roll(DailyRewards r, DateOnly today)
    {
        if (r.VideoDay == today.DayNumber) return;
        r.VideoDay = today.DayNumber;
        r.Videos = 0;
    }

    public static int Bonus(DailyRewards r) => r.Member > 0 ? MemberBonus : 0;

    /// <summary>
    /// Integer division steps the reward every ten levels: a member at level 25 gets 90000 * 150 /
    /// 100 = 135000.
    /// </summary>
    public static int Reward(Player p) => (p.Level / 10 * 30000 + 30000) * (100 + Bonus(p.Rewards)) / 100;

    public static string? Refusal(DailyRewards r, long nowMs)
    {
        if (r.Videos >= DailyLimit) return "今日观看次数已用完";
        // Roll keeps LastVideoMs, so the wait carries over midnight; 0 skips it.
        return r.LastVideoMs > 0 && nowMs - r.LastVideoMs < MinInterval.TotalMilliseconds ? "请稍后再看" : null;
    }

    public static string Page(DailyRewards r) => AdPage.Format(r.Videos, DailyLimit, Bonus(r), r.Member);
}
