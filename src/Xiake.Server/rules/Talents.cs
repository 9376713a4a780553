using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The talent: tiers 1 to 3 of levels 0 to tier + 9, an attack bonus in percent.</summary>
internal static class Talents
{
    public const int TopTier = 3;
    public const string Label = "攻击加成:";

    public static int Bonus(SkillState s) => s.TalentTier == 0 ? 0 : 10 * (s.TalentTier - 1) + s.TalentLevel;

    public static int Cost(SkillState s) => s.TalentLevel * 50 + 50;

    /// <summary>The refusal of a talent rise, or null when it may be paid for.</summary>
    public static string? Refusal(Player player)
    {
        var s = player.Skills;
        if (player.Rebirths == 0) return "转生后才能开通天赋";
        if (s.TalentTier == TopTier && s.TalentLevel == TopTier + 9) return "天赋已经满级";
        return null;
    }

    /// <summary>The 元宝 the next rise costs: 50 to open the talent.</summary>
    public static int UpgradeCost(SkillState s) => s.TalentTier == 0 ? 50 : Cost(s);

    /// <summary>Raises the talent a level, into the next tier past its last level.</summary>
    public static void Raise(SkillState s)
    {
        if (s.TalentTier == 0 || s.TalentLevel == s.TalentTier + 9)
        {
            s.TalentTier++;
            s.TalentLevel = 0;
        }
        else s.TalentLevel++;
    }
}
