/*
 * Keeps a player's skill levels and talent in one skills row, with a generated column per skill
 * that both the row mapping and the CREATE TABLE text use.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The twelve skill levels and the talent, one row per player.</summary>
internal sealed class SkillStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// Yields s0, s1 and so on. It must stay above Row, whose initialiser reads it.
    /// </summary>
    private static readonly string[] LevelColumns = [.. Enumerable.Range(0, SkillState.Count).Select(i => "s" + i)];

    private static readonly PlayerRow Row = new("skills", Features.Skills, [.. LevelColumns, "talent_tier", "talent_level"],
        (p, r) =>
        {
            var s = p.Skills;
            for (int i = 0; i < SkillState.Count; i++) s.Levels[i] = r.GetCapped(i);
            // The talent columns follow the levels, so with twelve skills the tier is ordinal 12
            // and the level ordinal 13.
            s.TalentTier = r.GetCapped(SkillState.Count);
            s.TalentLevel = r.GetCapped(SkillState.Count + 1);
        },
        p => [.. p.Skills.Levels.Cast<object>(), p.Skills.TalentTier, p.Skills.TalentLevel]);

    public override string Feature => "skills";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        $"""
        CREATE TABLE skills (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            {string.Concat(LevelColumns.Select(c => c + " INTEGER NOT NULL DEFAULT 0,\n    "))}talent_tier INTEGER NOT NULL DEFAULT 0,
            talent_level INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
