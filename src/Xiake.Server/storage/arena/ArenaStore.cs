/*
 * Maps a player's arena numbers to one row and finds opponents by points. Stamina and its day
 * belong to the table's second step, so their defaults also serve rows made with points alone.
 */
using System.Data.Common;
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The arena points and stamina.</summary>
internal sealed class ArenaStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("arena", Features.Arena,
    [
        Int("points", p => p.Arena, (p, v) => p.Arena = v),
        Int("stamina", p => p.Stamina, (p, v) => p.Stamina = v, defaultValue: 10, step: 2),
        Day("stamina_day", p => p.StaminaDay, (p, v) => p.StaminaDay = v, step: 2),
    ],
    statements: [(2, "CREATE INDEX arena_points ON arena (points)")]);

    public override string Feature => "arena";

    /// <summary>The other player whose points are nearest (0 without a row), the lower id on a tie.</summary>
    public static async Task<long?> NearestOpponentAsync(DbConnection connection, long playerId, int points, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        // The left join keeps players without an arena row, counted as 0 points. For 100 points,
        // rivals with 90 (id 7) and 110 (id 3) are equally near, and id 3 is taken.
        cmd.CommandText = """
            SELECT p.id FROM players p LEFT JOIN arena a ON a.player_id = p.id
            WHERE p.id <> @id ORDER BY ABS(COALESCE(a.points, 0) - @points), p.id LIMIT 1
            """;
        cmd.Bind("@id", playerId);
        cmd.Bind("@points", points);
        return await cmd.ExecuteScalarAsync(ct) is long id ? id : null;
    }
}
