using System.Globalization;

namespace Xiake.Game.Features.Runes;

/// <summary>
/// The runes' fixed tables: index i is tier i / 5 and element i % 5. Attack, health and defence
/// grow in percent, speed and true damage with the level; ten of a kind count at most.
/// </summary>
public static class RuneTables
{
    public const int Elements = 5, Kinds = 25, CountedAtMost = 10;

    public static readonly string[] Names = ["金", "木", "水", "火", "土"];
    public static readonly string[] Pictures = ["m_jin", "m_mu", "m_shui", "m_huo", "m_tu"];
    public static readonly string[] Stars = ["☆", "☆☆", "☆☆☆", "☆☆☆☆", "☆☆☆☆☆"];
    public static readonly string[] Labels = ["攻击:+", "血量:+", "速度:+", "真伤:+", "防御:+"];

    public static int Tier(int index) => index / Elements;

    public static int Element(int index) => index % Elements;

    private static bool InPercent(int element) => element is 0 or 1 or 4;

    /// <summary>The bonus of <paramref name="count"/> runes of kind <paramref name="index"/>; speed divides by 5 per kind.</summary>
    public static int Bonus(int index, int count, int level)
    {
        int t = Tier(index);
        return Element(index) switch
        {
            2 => count * (t + 1) * level / 5,
            3 => count * (t + 1) * level,
            _ => count * (2 * t + 2),
        };
    }

    /// <summary>"速度:+30", "攻击:+4%": the label, the value, "%" where the element is in percent.</summary>
    public static string BonusText(int element, int value) =>
        Labels[element] + value.ToString(CultureInfo.InvariantCulture) + (InPercent(element) ? "%" : "");

    /// <summary>The five sums of the page, by element.</summary>
    public static int[] Sums(IReadOnlyList<int> counts, int level)
    {
        int[] sums = new int[Elements];
        for (int j = 0; j < counts.Count && j < Kinds; j++) sums[Element(j)] += Bonus(j, Math.Min(counts[j], CountedAtMost), level);
        return sums;
    }

    /// <summary>The three ingredients of a rune above the first tier: the lower tier's runes of elements e, e + 1 and e + 2.</summary>
    public static int[] Recipe(int index) => Tier(index) == 0 ? [] :
        [.. Enumerable.Range(0, 3).Select(k => (Tier(index) - 1) * Elements + (Element(index) + k) % Elements)];

    /// <summary>"2星*水铭文 X 5": the ingredient's star count (the lower tier's), its element, five of it.</summary>
    public static string RecipeText(int ingredient) =>
        (Tier(ingredient) + 1).ToString(CultureInfo.InvariantCulture) + "星*" + Names[Element(ingredient)] + "铭文 X 5";
}
