using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Sneak attacks: a player dies at most a few times a day; the attacker is paid by the target's level.</summary>
internal static class SneakAttacks
{
    public const int DeathsPerDay = 5;

    public static int DeathsToday(Player target, DateOnly today) => target.DeathsDay == today ? target.Deaths : 0;

    public static bool AtLimit(Player target, DateOnly today) => DeathsToday(target, today) >= DeathsPerDay;

    public static void Die(Player target, DateOnly today)
    {
        target.Deaths = DeathsToday(target, today) + 1;
        target.DeathsDay = today;
    }

    public static int Gold(Player target) => 10 * target.Level;
}
