using Xiake.Content;
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Skill points from rebirths and levels, and the caps of skills and pet skills.</summary>
internal static class SkillPoints
{
    public const int ResetGold = 10000;

    public static int Total(Player player) =>
        5 * player.Rebirths + (player.Level > 100 ? (player.Level - 100) / 4 : 0);

    public static int Left(Player player) => Total(player) - player.Skills.Levels.Sum();

    /// <summary>The highest level of a skill: its bonus never passes 100 %.</summary>
    public static int Cap(int index) => 100 / FixedTables.jineng_bili[index];

    public static int PetCap(int index) => 100 / FixedTables.jineng_cw_bili[index];

    /// <summary>Raises skill <paramref name="index"/> by up to <paramref name="most"/> levels; the refusal, or null.</summary>
    public static string? Upgrade(Player player, int index, int most)
    {
        int[] levels = player.Skills.Levels;
        if (levels[index] >= Cap(index)) return "技能已经满级";
        int gained = Math.Min(most, Math.Min(Left(player), Cap(index) - levels[index]));
        if (gained < 1) return "技能点不足";
        levels[index] += gained;
        return null;
    }

    public static void Reset(Player player)
    {
        Array.Clear(player.Skills.Levels);
    }
}
