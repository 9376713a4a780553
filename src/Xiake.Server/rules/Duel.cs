using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>A PK or event battle: the player against another player or a boss of some level.</summary>
internal static class Duel
{
    public static Fighter Of(Player player) => Attributes.Of(player).AsFighter();

    /// <summary>A boss of level M, its hp and strength scaled by the kind's factors; 64-bit, then capped.</summary>
    public static Fighter Boss(int level, double hpFactor, double atkFactor) => new(
        Cap((60 + 25L * level) * hpFactor), Cap((8 + 3L * level) * atkFactor), Cap((3 + 2L * level) * atkFactor),
        Cap(8L + level), 0, 5, 150);

    public static BattleReport Fight(Player player, Fighter opponent, Random random) => Battle.Fight(Of(player), opponent, random);

    private static int Cap(double value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
