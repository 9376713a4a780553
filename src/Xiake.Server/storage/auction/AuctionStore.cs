using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A player's pre-orders (a row per lot ordered) and the top bid it holds, whose gold is reserved.</summary>
internal sealed class AuctionStore : IFeatureStore
{
    public string Feature => "auction";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE auction_orders (
            player_id INTEGER NOT NULL REFERENCES players(id),
            lot INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (player_id, lot)
        );
        CREATE INDEX auction_orders_by_lot ON auction_orders(lot, amount);
        CREATE TABLE auction_bids (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            lot INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            at_ms INTEGER NOT NULL
        );
        """,
    ];

    public async Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct)
    {
        await using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT lot, amount FROM auction_orders WHERE player_id = $id";
            cmd.Parameters.AddWithValue("$id", player.Id);
            await using var r = await cmd.ExecuteReaderAsync(ct);
            while (await r.ReadAsync(ct))
                if (r.GetInt64(0) is >= 0 and < AuctionPart.Lots) player.Auction.PreOrders[r.GetInt32(0)] = r.GetCapped(1);
        }
        await using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT lot, amount, at_ms FROM auction_bids WHERE player_id = $id";
            cmd.Parameters.AddWithValue("$id", player.Id);
            await using var r = await cmd.ExecuteReaderAsync(ct);
            if (await r.ReadAsync(ct)) player.Auction.Bid = new AuctionBid(r.GetCapped(0), r.GetCapped(1), r.GetInt64(2));
        }
    }

    public FeatureWriter CreateWriter(SqliteConnection connection) => new Writer(connection);

    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _clearOrders, _order, _clearBid, _bid;

        public Writer(SqliteConnection connection) : base(connection)
        {
            _clearOrders = Prepare("DELETE FROM auction_orders WHERE player_id = $p", "$p");
            _order = Prepare("INSERT INTO auction_orders (player_id, lot, amount) VALUES ($p, $lot, $amount)", "$p", "$lot", "$amount");
            _clearBid = Prepare("DELETE FROM auction_bids WHERE player_id = $p", "$p");
            _bid = Prepare("INSERT INTO auction_bids (player_id, lot, amount, at_ms) VALUES ($p, $lot, $amount, $at)", "$p", "$lot", "$amount", "$at");
        }

        public override void Write(Change change)
        {
            if (!change.Has(Features.Auction)) return;
            var (id, part) = (change.Player.Id, change.Player.Auction);
            Run(_clearOrders, id);
            for (int lot = 0; lot < AuctionPart.Lots; lot++)
                if (part.PreOrders[lot] > 0) Run(_order, id, lot, part.PreOrders[lot]);
            Run(_clearBid, id);
            if (part.Bid is { } bid) Run(_bid, id, bid.Lot, bid.Amount, bid.AtMs);
        }
    }
}
