using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The twelve skill levels and the talent, one row per player.</summary>
internal sealed class SkillStore : IFeatureStore
{
    private static readonly string[] LevelColumns = [.. Enumerable.Range(0, SkillState.Count).Select(i => "s" + i)];

    private readonly PlayerRow _row = new("skills", Features.Skills, [.. LevelColumns, "talent_tier", "talent_level"],
        (p, r) =>
        {
            var s = p.Skills;
            for (int i = 0; i < SkillState.Count; i++) s.Levels[i] = r.GetCapped(i);
            s.TalentTier = r.GetCapped(SkillState.Count);
            s.TalentLevel = r.GetCapped(SkillState.Count + 1);
        },
        p => [.. p.Skills.Levels.Cast<object>(), p.Skills.TalentTier, p.Skills.TalentLevel]);

    public string Feature => "skills";

    public IReadOnlyList<string> Migrations { get; } =
    [
        $"""
        CREATE TABLE skills (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            {string.Concat(LevelColumns.Select(c => c + " INTEGER NOT NULL DEFAULT 0,\n    "))}talent_tier INTEGER NOT NULL DEFAULT 0,
            talent_level INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
