using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The highest secret-realm floor cleared.</summary>
internal sealed class SecretRealmStore : IFeatureStore
{
    private readonly PlayerRow _row = new("secret_realm", Features.SecretRealm, ["floor"],
        (p, r) => p.SecretFloor = r.GetInt32(0),
        p => [p.SecretFloor]);

    public string Feature => "secret_realm";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE secret_realm (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            floor INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
