using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>Reads across players: the boards, the pages of the player list and the alliances' sums.</summary>
internal static class SocialQueries
{
    /// <summary>
    /// What Value means depends on the query: points, gold, level, deaths or contribution.
    /// </summary>
    public sealed record Row(long Id, string Name, long Value);

    /// <summary>
    /// A subquery instead of a join, so a player without an arena row still appears, with 0 points.
    /// </summary>
    private const string PointsColumn = "COALESCE((SELECT points FROM arena WHERE arena.player_id = players.id), 0)";

    /// <summary>The best <paramref name="count"/> players by arena points (0), gold (1) or level (2); ties by id.</summary>
    public static Task<List<Row>> BoardAsync(DbConnection c, int board, int count, CancellationToken ct)
    {
        string value = board switch { 0 => PointsColumn, 1 => "gold", 2 => "level", _ => throw new ArgumentOutOfRangeException(nameof(board)) };
        return RowsAsync(c, $"SELECT id, name, {value} AS v FROM players ORDER BY v DESC, id LIMIT @count", ct, ("@count", count));
    }

    public static async Task<long> OthersAsync(DbConnection c, long except, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM players WHERE id <> @except";
        cmd.Bind("@except", except);
        return (long)(await cmd.ExecuteScalarAsync(ct))!;
    }

    /// <summary>Other players in id order, one page; the value is the death count of <paramref name="day"/>.</summary>
    public static Task<List<Row>> PageAsync(DbConnection c, long except, long offset, int size, int day, CancellationToken ct) =>
        RowsAsync(c, """
            SELECT id, name, COALESCE((SELECT CASE WHEN deaths_day = @day THEN deaths_today ELSE 0 END
                                       FROM social WHERE social.player_id = players.id), 0)
            FROM players WHERE id <> @except ORDER BY id LIMIT @size OFFSET @offset
            """, ct, ("@except", except), ("@size", size), ("@offset", offset), ("@day", day));

    /// <summary>One alliance's sums: members, treasury (given less taken), points, contribution.</summary>
    public sealed record Side(long Members, long Treasury, long Points, long Contribution);

    /// <summary>Both alliances; a player's side is its id modulo 2.</summary>
    public static async Task<Side[]> SidesAsync(DbConnection c, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = """
            SELECT players.id % 2, COUNT(*), CAST(COALESCE(SUM(donated - salary_taken), 0) AS BIGINT), CAST(COALESCE(SUM(points), 0) AS BIGINT),
                   CAST(COALESCE(SUM(contribution), 0) AS BIGINT)
            FROM players LEFT JOIN social ON social.player_id = players.id GROUP BY players.id % 2
            """;
        var sides = new[] { new Side(0, 0, 0, 0), new Side(0, 0, 0, 0) };
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) sides[r.GetCapped(0)] = new Side(r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4));
        return sides;
    }

    /// <summary>An alliance's best contributors; ties by id.</summary>
    public static Task<List<Row>> ContributorsAsync(DbConnection c, int side, int count, CancellationToken ct) =>
        RowsAsync(c, """
            SELECT players.id, players.name, social.contribution FROM players JOIN social ON social.player_id = players.id
            WHERE players.id % 2 = @side AND social.contribution > 0 ORDER BY social.contribution DESC, players.id LIMIT @count
            """, ct, ("@side", side), ("@count", count));

    /// <summary>A random member of the other alliance to fight, or none.</summary>
    public static async Task<long?> OpponentAsync(DbConnection c, int side, long pick, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT id FROM players WHERE id % 2 <> @side ORDER BY id LIMIT 1 OFFSET @pick % COALESCE(NULLIF((SELECT COUNT(*) FROM players WHERE id % 2 <> @side), 0), 1)";
        cmd.Bind("@side", side);
        cmd.Bind("@pick", pick);
        return await cmd.ExecuteScalarAsync(ct) is long id ? id : null;
    }

    private static async Task<List<Row>> RowsAsync(DbConnection c, string sql, CancellationToken ct, params (string Name, object Value)[] args)
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Bind(name, value);
        var rows = new List<Row>();
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) rows.Add(new Row(r.GetInt64(0), r.GetString(1), r.GetInt64(2)));
        return rows;
    }
}
