using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The arena points.</summary>
internal sealed class ArenaStore : IFeatureStore
{
    private readonly PlayerRow _row = new("arena", Features.Arena, ["points"],
        (p, r) => p.Arena = r.GetCapped(0),
        p => [p.Arena]);

    public string Feature => "arena";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE arena (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            points INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
