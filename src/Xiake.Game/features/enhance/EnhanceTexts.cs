using System.Globalization;
using Xiake.Content;

namespace Xiake.Game.Features.Enhance;

/// <summary>The enhancement page's texts for a slot at a level.</summary>
public static class EnhanceTexts
{
    /// <summary>The boots: their bonus is whole speed points, not a percentage.</summary>
    public const int Boots = 9;

    /// <summary>90 % at level 0, 7 less each level, again 90 every ten levels.</summary>
    public static string Chance(int level) => (90 - level % 10 * 7) + "%";

    public static string Bonus(int slot, int level)
    {
        int step = FixedTables.add_int2[slot];
        if (slot == Boots) return level * step + " → " + (level + 1) * step;
        double percent = step / 10.0;
        return G7(level * percent) + "% → " + G7((level + 1) * percent) + "%";
    }

    public static string Cost(int level) => (level * 100 + 100).ToString(CultureInfo.InvariantCulture);

    private static string G7(double value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
