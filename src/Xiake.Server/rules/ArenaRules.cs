using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Arena points, stamina and the price of a match.</summary>
internal static class ArenaRules
{
    public const int DailyStamina = 10, GoldPrice = 1000, WinPoints = 3, LossPoints = 1;

    public enum Price { Refused, Stamina, Gold }

    /// <summary>The stamina left today: a new day starts full.</summary>
    public static int StaminaToday(Player player, DateOnly today) => player.StaminaDay == today ? player.Stamina : DailyStamina;

    /// <summary>Pays one stamina, or the gold price when none is left; refused with neither.</summary>
    public static Price Pay(Player player, DateOnly today)
    {
        int stamina = StaminaToday(player, today);
        if (stamina == 0 && player.Gold < GoldPrice) return Price.Refused;
        player.StaminaDay = today;
        if (stamina > 0)
        {
            player.Stamina = stamina - 1;
            return Price.Stamina;
        }
        player.Stamina = 0;
        player.AddGold(-GoldPrice);
        return Price.Gold;
    }

    public static void Score(Player player, bool won) =>
        player.Arena = won ? (int)Math.Min(int.MaxValue, (long)player.Arena + WinPoints) : Math.Max(0, player.Arena - LossPoints);
}
