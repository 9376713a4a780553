using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>Reads the auction across players, on committed rows.</summary>
internal static class AuctionQueries
{
    public sealed record TopBid(long PlayerId, int Lot, int Amount, long AtMs);

    /// <summary>The one top bid stored, if any (a bid row is deleted in the transaction that outbids it).</summary>
    public static async Task<TopBid?> TopAsync(DbConnection c, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT player_id, lot, amount, at_ms FROM auction_bids ORDER BY at_ms DESC LIMIT 1";
        await using var r = await cmd.ExecuteReaderAsync(ct);
        return await r.ReadAsync(ct) ? new TopBid(r.GetInt64(0), r.GetCapped(1), r.GetCapped(2), r.GetInt64(3)) : null;
    }

    /// <summary>The players with the highest pre-orders on a lot, highest first, ties by id.</summary>
    public static async Task<List<long>> BestOrdersAsync(DbConnection c, int lot, int count, CancellationToken ct)
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT player_id FROM auction_orders WHERE lot = @lot AND amount > 0 ORDER BY amount DESC, player_id LIMIT @count";
        cmd.Bind("@lot", lot);
        cmd.Bind("@count", count);
        var ids = new List<long>();
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) ids.Add(r.GetInt64(0));
        return ids;
    }
}
