using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The main quest's step and the wins counted in it.</summary>
internal sealed class QuestStore : IFeatureStore
{
    private readonly PlayerRow _row = new("quests", Features.Quests, ["step", "progress"],
        (p, r) =>
        {
            p.QuestStep = r.GetCapped(0);
            p.QuestProgress = r.GetCapped(1);
        },
        p => [p.QuestStep, p.QuestProgress]);

    public string Feature => "quests";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE quests (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            step INTEGER NOT NULL DEFAULT 0,
            progress INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
