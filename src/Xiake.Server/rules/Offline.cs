/*
 * Turns the time since the player was last active into a run of idle battles. Credit fights one,
 * takes its replay time off what is left and credits it before the next, so a level gained counts
 * in later fights. The totals come back as an OfflineTally.
 */
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The battles fought while away, as "lixian" reports them.</summary>
internal sealed record OfflineTally(int Battles, int Won, int Lost, long Experience, long Gold)
{
    public static readonly OfflineTally None = new(0, 0, 0, 0, 0);

    /// <summary>lixian|battles|won|lost|experience|gold</summary>
    public string Message() => $"lixian|{Battles}|{Won}|{Lost}|{Experience}|{Gold}";
}

/// <summary>Fills the time away with idle battles at the idle pace and credits them.</summary>
internal static class Offline
{
    public static readonly TimeSpan MaxAway = TimeSpan.FromHours(12);

    public static OfflineTally Credit(Player player, long nowMs, Random random)
    {
        // A clock that ran backwards counts as no time away.
        var away = TimeSpan.FromMilliseconds(Math.Clamp(nowMs - player.LastActiveMs, 0, (long)MaxAway.TotalMilliseconds));
        int battles = 0, won = 0;
        long exp = 0, gold = 0;
        while (true)
        {
            var outcome = IdleBattle.Fight(player, random);
            // A battle that no longer fits is dropped uncredited, won or lost. Replay time is at
            // least 1/50 second even without lines, so the loop ends.
            if (outcome.ReplayTime > away) break;
            away -= outcome.ReplayTime;
            IdleBattle.Credit(player, outcome);
            battles++;
            if (outcome.Battle.Won) won++;
            exp += outcome.Experience;
            gold += outcome.Gold;
        }
        return battles == 0 ? OfflineTally.None : new OfflineTally(battles, won, battles - won, exp, gold);
    }
}
