using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The arena points and stamina.</summary>
internal sealed class ArenaStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("arena", Features.Arena, ["points", "stamina", "stamina_day"],
        (p, r) =>
        {
            p.Arena = r.GetCapped(0);
            p.Stamina = r.GetCapped(1);
            p.StaminaDay = Days.Read(r.GetString(2));
        },
        p => [p.Arena, p.Stamina, Days.Write(p.StaminaDay)]);

    public override string Feature => "arena";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE arena (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            points INTEGER NOT NULL DEFAULT 0
        );
        """,
        """
        ALTER TABLE arena ADD COLUMN stamina INTEGER NOT NULL DEFAULT 10;
        ALTER TABLE arena ADD COLUMN stamina_day TEXT NOT NULL DEFAULT '';
        CREATE INDEX arena_points ON arena (points);
        """,
    ];

    /// <summary>The other player whose points are nearest (0 without a row), the lower id on a tie.</summary>
    public static async Task<long?> NearestOpponentAsync(DbConnection connection, long playerId, int points, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = """
            SELECT p.id FROM players p LEFT JOIN arena a ON a.player_id = p.id
            WHERE p.id <> @id ORDER BY ABS(COALESCE(a.points, 0) - @points), p.id LIMIT 1
            """;
        cmd.Bind("@id", playerId);
        cmd.Bind("@points", points);
        return await cmd.ExecuteScalarAsync(ct) is long id ? id : null;
    }
}
