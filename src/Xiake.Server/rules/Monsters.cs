/*
 * Derives a monster's level, fighter and rewards from its index, scaled by difficulty.
 * IdleBattle.Fight takes the monster from Choose, clamps the difficulty, then calls Stats and,
 * after a win, Experience and Gold.
 */
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Monster levels, choice and attributes by difficulty.</summary>
internal static class Monsters
{
    /// <summary>
    /// Its length sets DifficultyCount, so RewardFactor and Catalog.DifficultyNames need an entry
    /// for each index here.
    /// </summary>
    private static readonly double[] StrengthFactor = [1.0, 1.5, 2.2, 3.2, 4.6, 6.5];
    private static readonly double[] RewardFactor = [1.0, 1.6, 2.5, 4.0, 6.0, 9.0];

    public static int DifficultyCount => StrengthFactor.Length;

    /// <summary>
    /// Choose inverts this with (level - 1) / 6, so both must change together.
    /// </summary>
    public static int Level(int monster) => 1 + 6 * monster;

    /// <summary>The chosen monster, or else the highest one the player's level reaches.</summary>
    public static int Choose(Player player) =>
        player.MonsterChoice >= 0 ? player.MonsterChoice : Math.Min(Catalog.MonsterCount - 1, (player.Level - 1) / 6);

    /// <summary>
    /// Choose does not repeat these bounds for a stored choice.
    /// </summary>
    public static bool CanChoose(Player player, int monster) =>
        monster >= 0 && monster < Catalog.MonsterCount && Level(monster) <= player.Level;

    /// <summary>
    /// Difficulty scales only Hp, Atk and Def, cutting fractions: monster 1 at difficulty 1 has 235
    /// * 1.5 = 352 Hp.
    /// </summary>
    public static Fighter Stats(int monster, int difficulty)
    {
        int m = Level(monster);
        double f = StrengthFactor[difficulty];
        return new Fighter(
            Hp: (int)((60 + 25 * m) * f),
            Atk: (int)((8 + 3 * m) * f),
            Def: (int)((3 + 2 * m) * f),
            Speed: 8 + m,
            Mat: 0, Cri: 5, Crish: 150);
    }

    public static int Experience(int monster, int difficulty) => (int)((10 + 4 * Level(monster)) * RewardFactor[difficulty]);

    public static int Gold(int monster, int difficulty) => (int)((5 + 2 * Level(monster)) * RewardFactor[difficulty]);

    /// <summary>The label the client shows: difficulty word, "*", name.</summary>
    public static string Label(int monster, int difficulty) => Catalog.DifficultyNames[difficulty] + "*" + Catalog.MonsterNames[monster];
}
