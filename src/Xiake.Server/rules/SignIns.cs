using Xiake.Protocol.Shapes;
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The week of sign-ins, Monday to Sunday in the server's zone, and full attendance after seven.</summary>
internal static class SignIns
{
    private const int AllSevenDays = 0b111_1111;

    /// <summary>Starts a new week's sign-ins when <paramref name="today"/> lies past the stored one.</summary>
    public static void Roll(DailyRewards r, DateOnly today)
    {
        int monday = today.DayNumber - ((int)today.DayOfWeek + 6) % 7;
        if (r.SignInWeek == monday) return;
        r.SignInWeek = monday;
        r.SignIns = 0;
    }

    public static IEnumerable<bool> States(DailyRewards r) =>
        Enumerable.Range(0, SignInStates.DayCount).Select(day => Claimed(r, day));

    /// <summary>Why day <paramref name="day"/> (0 to 7) cannot be claimed today, or null.</summary>
    public static string? Refusal(DailyRewards r, int day, DateOnly today)
    {
        if (day == SignInStates.FullAttendance)
        {
            if ((r.SignIns & AllSevenDays) != AllSevenDays) return "本周签满七天才能领取全勤奖励";
            return Claimed(r, day) ? "本周全勤奖励已经领取过了" : null;
        }
        if (day != (int)today.DayOfWeek) return "只能领取今天的签到奖励";
        return Claimed(r, day) ? "今天已经签到过了" : null;
    }

    public static void Claim(DailyRewards r, int day) => r.SignIns |= 1 << day;

    public static Grant Reward(int day, int level) => day switch
    {
        SignInStates.FullAttendance => new Grant(5000 + 500 * level, 0, (Crystal, 5), (BuildingStone, 3), (Coupon, 5)),
        1 or 4 => new Grant(1000 + 100 * level, 0, (Crystal, 1)),
        2 or 5 => new Grant(1000 + 100 * level, 0, (Coupon, 1)),
        3 or 6 => new Grant(1000 + 100 * level, 0, (BuildingStone, 1)),
        _ => new Grant(1000 + 100 * level, 0, (Coupon, 2)),
    };

    public const int BuildingStone = 2, Coupon = 12, Crystal = 14;

    private static bool Claimed(DailyRewards r, int day) => (r.SignIns & (1 << day)) != 0;
}
