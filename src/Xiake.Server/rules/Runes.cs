namespace Xiake.Server.Rules;

/// <summary>
/// The runes: index = tier x 5 + element. A draw gives five by tier odds; a rune of tier t is made
/// from five each of three elements of tier t - 1, as the rune page's recipe shows.
/// </summary>
internal static class Runes
{
    public const int Elements = 5, Tiers = 5, PerIngredient = 5, CountedAtMost = 10;

    /// <summary>Per 1000 draws, by tier.</summary>
    public static readonly int[] TierWeights = [600, 250, 100, 40, 10];

    public static int Index(int tier, int element) => tier * Elements + element;

    public static (int Element, int Tier) Draw(Random dice)
    {
        int element = dice.Next(Elements);
        int roll = dice.Next(1000), tier = 0;
        while (roll >= TierWeights[tier]) roll -= TierWeights[tier++];
        return (element, tier);
    }

    /// <summary>The three ingredient indexes of rune <paramref name="index"/>, none for the first tier.</summary>
    public static int[] Recipe(int index)
    {
        int tier = index / Elements, element = index % Elements;
        if (tier == 0) return [];
        return [.. Enumerable.Range(0, 3).Select(k => Index(tier - 1, (element + k) % Elements))];
    }

    /// <summary>The bonus the rune page sums: ten of a kind at most, attack, health and defence in percent, speed and true damage flat.</summary>
    public static (int AtkPercent, int HpPercent, int Speed, int TrueDamage, int DefPercent) Bonus(int[] counts, int level)
    {
        int[] sums = new int[Elements];
        for (int i = 0; i < counts.Length; i++)
        {
            int tier = i / Elements, element = i % Elements, g = Math.Min(counts[i], CountedAtMost);
            sums[element] += element switch
            {
                2 => g * (tier + 1) * level / 5,
                3 => g * (tier + 1) * level,
                _ => g * (2 * tier + 2),
            };
        }
        return (sums[0], sums[1], sums[2], sums[3], sums[4]);
    }
}
