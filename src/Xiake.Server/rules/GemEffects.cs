namespace Xiake.Server.Rules;

/// <summary>The gems' special values a fighter takes into battle, beside its critical chance; none for a monster.</summary>
internal readonly record struct GemEffects(int Reduction, int Hit, int Dodge, int LifeSteal)
{
    public const int CriticalGem = 0, ReductionGem = 1, HitGem = 2, DodgeGem = 3, LifeStealGem = 4;
    public const int MostReduction = 180, MostDodgeChance = 50;

    public static GemEffects Of(int[] specials) =>
        new(specials[ReductionGem], specials[HitGem], specials[DodgeGem], specials[LifeStealGem]);

    /// <summary>Percent chance that <paramref name="target"/> escapes an action of <paramref name="attacker"/>.</summary>
    public static int DodgeChance(Fighter attacker, Fighter target) => Math.Clamp(target.Gems.Dodge - attacker.Gems.Hit, 0, MostDodgeChance);

    /// <summary>Damage the target takes: half a percent less per point of reduction, at most 90 % less, at least 1.</summary>
    public static int Reduced(long damage, Fighter target) =>
        target.Gems.Reduction <= 0 ? (int)Math.Clamp(damage, 1, int.MaxValue)
        : (int)Math.Clamp(damage * (200 - Math.Min(target.Gems.Reduction, MostReduction)) / 200, 1, int.MaxValue);

    /// <summary>Health the attacker's life steal takes back from an ordinary hit.</summary>
    public static int Stolen(Fighter attacker, int damage) =>
        attacker.Gems.LifeSteal <= 0 ? 0 : (int)Math.Min(int.MaxValue, (long)damage * attacker.Gems.LifeSteal / 100);
}
