/*
 * Maps the player's skill levels and talent to one row of the skills table, one column per array
 * element.
 */
using Xiake.Server.State;
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The twelve skill levels and the talent, one row per player.</summary>
internal sealed class SkillStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// Column names follow the array index, s0 to s11 for a count of 12, so reordering Levels would
    /// attach stored values to other skills.
    /// </summary>
    private static readonly PlayerRow Row = new("skills", Features.Skills,
    [
        .. Enumerable.Range(0, SkillState.Count).Select(i => Int("s" + i, p => p.Skills.Levels[i], (p, v) => p.Skills.Levels[i] = v)),
        Int("talent_tier", p => p.Skills.TalentTier, (p, v) => p.Skills.TalentTier = v),
        Int("talent_level", p => p.Skills.TalentLevel, (p, v) => p.Skills.TalentLevel = v),
    ]);

    public override string Feature => "skills";
}
