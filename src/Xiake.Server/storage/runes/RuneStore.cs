using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The 25 rune counts, kept as one "["-joined text in index order.</summary>
internal sealed class RuneStore : IFeatureStore
{
    private readonly PlayerRow _row = new("runes", Features.Runes, ["counts"],
        (p, r) =>
        {
            string[] counts = r.GetString(0).Split('[');
            for (int i = 0; i < p.Runes.Length && i < counts.Length; i++)
                p.Runes[i] = int.TryParse(counts[i], out int n) ? Math.Max(0, n) : 0;
        },
        p => [string.Join('[', p.Runes)]);

    public string Feature => "runes";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE runes (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            counts TEXT NOT NULL DEFAULT ''
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
