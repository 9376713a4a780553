/*
 * Keeps a player's Deaths and the day they belong to in one sneak_attacks row, handing both
 * loading and writing to a PlayerRow.
 */
using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A player's deaths by sneak attacks on the day they count for.</summary>
internal sealed class SneakAttackStore : IFeatureStore
{
    /// <summary>
    /// Count and day are saved together, so a stored count can be matched to its day. The day is
    /// kept as text, and Days.Write and Days.Read must stay each other's inverse.
    /// </summary>
    private readonly PlayerRow _row = new("sneak_attacks", Features.SneakAttack, ["deaths", "deaths_day"],
        (p, r) =>
        {
            p.Deaths = r.GetInt32(0);
            p.DeathsDay = Days.Read(r.GetString(1));
        },
        p => [p.Deaths, Days.Write(p.DeathsDay)]);

    public string Feature => "sneak_attacks";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE sneak_attacks (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            deaths INTEGER NOT NULL DEFAULT 0,
            deaths_day TEXT NOT NULL DEFAULT ''
        );
        """,
    ];

    public Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct) => _row.LoadAsync(connection, player, ct);

    public FeatureWriter CreateWriter(SqliteConnection connection) => _row.CreateWriter(connection);
}
