namespace Xiake.Content;

/// <summary>
/// How a piece's numbers grow with its template level, quality and rebirth tier: the factors the
/// detail view shows its ranges and main bonus with, and the ones the server rolls and sums by.
/// </summary>
public static class PieceGrowth
{
    /// <summary>Range factors of the five attributes.</summary>
    public const int SpeedFactor = 1, HpFactor = 5, AtkFactor = 2, DefFactor = 1, MatFactor = 2;

    /// <summary>The main-bonus factor of the slots showing both hp and def.</summary>
    public const int HpAndDefBonus = 5;

    /// <summary>Rebirth factor in percent: 100 up to tier 3, then a little more for each tier.</summary>
    public static int RebirthFactor(int zhuansheng) => zhuansheng <= 3 ? 100 : (zhuansheng * 100 - 300) / 22 + 100;

    public static int Growth(int pinzhi, int zhuansheng) => pinzhi + Math.Min(zhuansheng, 3) + 1;

    /// <summary>Shown bounds of an attribute with range factor <paramref name="factor"/>.</summary>
    public static (long Low, long High) Range(int level, int pinzhi, int zhuansheng, int factor)
    {
        long m = RebirthFactor(zhuansheng);
        return ((long)level * m / 100 * factor, (long)level * m * Growth(pinzhi, zhuansheng) / 100 * factor);
    }

    /// <summary>A stored value as shown.</summary>
    public static long Shown(int value, int zhuansheng) => (long)value * RebirthFactor(zhuansheng) / 100;

    /// <summary>The slot's main bonus, and for the hp-and-def slots the def bonus (0 otherwise).</summary>
    public static (long Main, long Def) MainBonus(int slot, int level, int pinzhi, int zhuansheng)
    {
        long m = RebirthFactor(zhuansheng), g = Growth(pinzhi, zhuansheng);
        int add = FixedTables.add_int[slot];
        return (add * m * level * g / 100, add == HpAndDefBonus ? level * m * g / 100 : 0);
    }
}
