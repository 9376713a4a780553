using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Rebirth: back to level 1, a little stronger each time.</summary>
internal static class Rebirth
{
    /// <summary>Level needed for the next rebirth.</summary>
    public static int NeededLevel(Player player) => (int)Math.Min(Progress.MaxLevel, 100 + 20L * player.Rebirths);

    public static bool CanRebirth(Player player) => player.Level >= NeededLevel(player);

    public static void Apply(Player player)
    {
        player.Level = 1;
        player.Exp = 0;
        player.Rebirths++;
    }

    /// <summary>hp, atk and def times (10 + rebirths) / 10, rounded down.</summary>
    public static int Strengthen(Player player, int value) =>
        (int)Math.Min(int.MaxValue, (long)value * (10 + player.Rebirths) / 10);
}
