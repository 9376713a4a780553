using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The three classes: a paid change, and a free switch back to the class held before it.</summary>
internal static class ClassChange
{
    public const int ClassCount = 3;
    public const int CostStep = 20000;

    /// <summary>20000 gold for the first change and 20000 more for each change before.</summary>
    public static long Cost(Player player) => CostStep * ((long)player.ClassState + 1);

    /// <summary>The refusal toast of a change to <paramref name="target"/>, or null when it may be made.</summary>
    public static string? Refusal(Player player, int target)
    {
        if (target == player.Class) return "已经是该职业";
        long cost = Cost(player);
        return player.Gold < cost ? Shortfall.Gold(cost) : null;
    }

    /// <summary>A paid change: contribution and alliance points start again from nothing, and the city follows the class.</summary>
    public static void Change(Player player, int target)
    {
        player.AddGold(-Cost(player));
        player.PreviousClass = player.Class;
        player.Class = target;
        player.ClassState++;
        player.Social.Contribution = 0;
        player.Social.Points = 0;
        LeaveCityBehind(player);
    }

    public static bool CanSwitchBack(Player player) => player.PreviousClass is >= 0 and < ClassCount;

    /// <summary>The current class and the one before swap places.</summary>
    public static void SwitchBack(Player player)
    {
        (player.Class, player.PreviousClass) = (player.PreviousClass, player.Class);
        LeaveCityBehind(player);
    }

    // A city of another class is not the player's to stand in: it goes home to the village.
    private static void LeaveCityBehind(Player player)
    {
        if (!player.City.Founded || World.HoldsCity(player)) return;
        (player.City.PosX, player.City.PosY) = (World.VillageX, World.VillageY);
    }
}
