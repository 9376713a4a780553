using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The talent: tiers 1 to 3 of levels 0 to tier + 9, an attack bonus in percent.</summary>
internal static class Talents
{
    public const int TopTier = 3;
    public const string Label = "攻击加成:";

    public static int Bonus(SkillState s) => s.TalentTier == 0 ? 0 : 10 * (s.TalentTier - 1) + s.TalentLevel;

    public static int Cost(SkillState s) => s.TalentLevel * 50 + 50;

    /// <summary>Raises the talent a level, paying its 元宝; the refusal, or null.</summary>
    public static string? Upgrade(Player player)
    {
        var s = player.Skills;
        if (player.Rebirths == 0) return "转生后才能开通天赋";
        if (s.TalentTier == TopTier && s.TalentLevel == TopTier + 9) return "天赋已经满级";
        int cost = s.TalentTier == 0 ? 50 : Cost(s);
        if (player.Rage < cost) return Shortfall.Rage(cost);
        player.AddRage(-cost);
        if (s.TalentTier == 0 || s.TalentLevel == s.TalentTier + 9)
        {
            s.TalentTier++;
            s.TalentLevel = 0;
        }
        else s.TalentLevel++;
        return null;
    }
}
