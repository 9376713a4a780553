using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>Class, the class to switch back to, paid class changes and rebirths.</summary>
internal sealed class ProgressionStore : IFeatureStore
{
    private readonly PlayerRow _row = new("progression", Features.Progression, ["class", "previous_class", "class_changes", "rebirths"],
        (p, r) =>
        {
            p.Class = r.GetCapped(0);
            p.PreviousClass = r.GetCapped(1);
            p.ClassState = r.GetCapped(2);
            p.Rebirths = r.GetCapped(3);
        },
        p => [p.Class, p.PreviousClass, p.ClassState, p.Rebirths]);

    public string Feature => "progression";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE progression (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            class INTEGER NOT NULL DEFAULT 0,
            previous_class INTEGER NOT NULL DEFAULT -1,
            class_changes INTEGER NOT NULL DEFAULT 0,
            rebirths INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
