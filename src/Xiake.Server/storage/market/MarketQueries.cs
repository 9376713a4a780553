/*
 * Answers the market's questions with direct queries, without loading any Player. Pieces are
 * listed in place, by a price on their own row in pieces, while item listings have a table of
 * their own, market_items. The two searches return short records for display, and OwnerAsync leads
 * from a chosen listing back to the player who holds it.
 */
using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>Reads the market across players, on committed rows.</summary>
internal static class MarketQueries
{
    public sealed record PieceRow(long Id, int Template, int Quality, int Rebirths);

    public sealed record ItemRow(long Id, int Template, int Count, int Price);

    /// <summary>Listed pieces of other players, cheapest first; <paramref name="slot"/> and <paramref name="tier"/> -1 match any.</summary>
    public static async Task<List<PieceRow>> PiecesAsync(DbConnection c, long except, int slot, int tier, int limit, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        // The template number holds both filters: wid 37 is slot 7 and tier 3, by remainder and
        // whole division. A negative filter makes its condition true for all rows. Equal prices
        // are ordered by id, so the limit cuts at a settled place.
        cmd.CommandText = """
            SELECT id, wid, pinzhi, zhuansheng FROM pieces
            WHERE jiage > 0 AND player_id <> @except AND (@slot < 0 OR wid % 10 = @slot) AND (@tier < 0 OR wid / 10 = @tier)
            ORDER BY jiage, id LIMIT @limit
            """;
        cmd.Bind("@except", except);
        cmd.Bind("@slot", slot);
        cmd.Bind("@tier", tier);
        cmd.Bind("@limit", limit);
        var rows = new List<PieceRow>();
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) rows.Add(new PieceRow(r.GetInt64(0), r.GetCapped(1), r.GetCapped(2), r.GetCapped(3)));
        return rows;
    }

    /// <summary>Item listings of one template by other players, cheapest first.</summary>
    public static async Task<List<ItemRow>> ItemsAsync(DbConnection c, long except, int template, int limit, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT id, wid, count, price FROM market_items WHERE wid = @wid AND player_id <> @except AND count > 0 ORDER BY price, id LIMIT @limit";
        cmd.Bind("@except", except);
        cmd.Bind("@wid", template);
        cmd.Bind("@limit", limit);
        var rows = new List<ItemRow>();
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) rows.Add(new ItemRow(r.GetInt64(0), r.GetCapped(1), r.GetCapped(2), r.GetCapped(3)));
        return rows;
    }

    /// <summary>The player holding a listed piece, or an item listing; null when there is none.</summary>
    public static async Task<long?> OwnerAsync(DbConnection c, string table, long id, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        // A table name cannot be bound as a parameter, so it only selects one of two fixed
        // queries. A piece must still have a price to count, while a market_items row is a listing
        // in itself.
        cmd.CommandText = table switch
        {
            "pieces" => "SELECT player_id FROM pieces WHERE id = @id AND jiage > 0",
            "market_items" => "SELECT player_id FROM market_items WHERE id = @id",
            _ => throw new ArgumentOutOfRangeException(nameof(table)),
        };
        cmd.Bind("@id", id);
        return await cmd.ExecuteScalarAsync(ct) is long owner ? owner : null;
    }

    public static async Task<long> MaxListingIdAsync(DbConnection c, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        // MAX over an empty table is NULL; COALESCE turns it into 0, so there is a number to cast.
        cmd.CommandText = "SELECT COALESCE(MAX(id), 0) FROM market_items";
        return (long)(await cmd.ExecuteScalarAsync(ct))!;
    }
}
