/*
 * Turns the player's skill, talent and pet levels into idle battle numbers. Apply returns changed
 * copies of both fighters with a Strikes record of percentages. Extra and Kills then need only
 * that record and the target's health, not the player. Experience stands apart and scales a win's
 * reward.
 */
using Xiake.Content;
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The extra damage of the ring skills on every 2nd to 5th action, and the kill threshold.</summary>
internal sealed record Strikes(int[] RingPercents, int KillPercent)
{
    public long Extra(int action, int targetFull)
    {
        long extra = 0;
        // Ring j fires when action is a multiple of j + 2, so action 12 adds rings 0, 1 and 2,
        // each share rounded down separately.
        for (int j = 0; j < RingPercents.Length; j++)
            if (RingPercents[j] > 0 && action % (j + 2) == 0) extra += (long)targetFull * RingPercents[j] / 100;
        return extra;
    }

    /// <summary>
    /// The comparison is strict: at 20 percent of 1000, 199 health qualifies and 200 does not.
    /// </summary>
    public bool Kills(int targetHp, int targetFull) => targetHp > 0 && targetHp * 100L < (long)targetFull * KillPercent;
}

/// <summary>What skills, the talent and the pet's skills change in an idle battle.</summary>
internal static class SkillEffects
{
    public const int Comet = 1, NoCritical = 3;

    public static (Fighter Player, Fighter Monster, Strikes Strikes) Apply(Player player, Fighter me, Fighter monster)
    {
        int[] v = player.Skills.Levels;
        me = me with
        {
            Atk = Percent(Percent(me.Atk, 100 + 10 * v[6]), 100 + Talents.Bonus(player.Skills)),
            Def = Percent(me.Def, 100 + 5 * v[7]),
            Hp = Percent(me.Hp, 100 + 25 * v[8]),
        };
        // Must follow the raises above, since it compares their results: 100 attack against 200
        // with v[9] = 2 becomes 120.
        me = me with
        {
            Atk = me.Atk < monster.Atk ? Add(me.Atk, Percent(monster.Atk, 5 * v[9])) : me.Atk,
            Def = me.Def < monster.Def ? Add(me.Def, Percent(monster.Def, 5 * v[10])) : me.Def,
            Hp = me.Hp < monster.Hp ? Add(me.Hp, Percent(monster.Hp, 5 * v[11])) : me.Hp,
        };
        // At v[5] = 20 the percentage reaches 0, so speed stops at 1.
        monster = monster with
        {
            Speed = Math.Max(1, Percent(monster.Speed, 100 - 5 * v[5])),
            Cri = Math.Max(0, monster.Cri - player.Pet.SkillLevels[NoCritical]),
        };
        int[] rings = [.. Enumerable.Range(0, 4).Select(i => v[i] * FixedTables.jineng_bili[i])];
        return (me, monster, new Strikes(rings, v[4] * FixedTables.jineng_bili[4]));
    }

    /// <summary>A win's experience with the pet's 彗星.</summary>
    public static int Experience(Player player, int experience) =>
        Percent(experience, 100 + player.Pet.SkillLevels[Comet]);

    /// <summary>
    /// Multiplies as long to avoid overflow, then drops fractions: 15 at 110 percent gives 16.
    /// </summary>
    private static int Percent(int value, int percent) => (int)Math.Clamp((long)value * percent / 100, 0, int.MaxValue);

    private static int Add(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + b);
}
