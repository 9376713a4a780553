using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The demon realm's progress: floors beaten, battles fought, clearance claimed.</summary>
internal sealed class DemonRealmStore : IFeatureStore
{
    private readonly PlayerRow _row = new("demon_realm", Features.DemonRealm, ["floors", "battles", "claimed"],
        (p, r) =>
        {
            p.DemonFloors = r.GetInt32(0);
            p.DemonBattles = r.GetInt32(1);
            p.ClearanceClaimed = r.GetInt32(2) != 0;
        },
        p => [p.DemonFloors, p.DemonBattles, p.ClearanceClaimed ? 1 : 0]);

    public string Feature => "demon_realm";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE demon_realm (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            floors INTEGER NOT NULL DEFAULT 0,
            battles INTEGER NOT NULL DEFAULT 0,
            claimed INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
