using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A player's pre-orders (a row per lot ordered) and the top bid it holds, whose gold is reserved.</summary>
internal sealed class AuctionStore() : PlayerTableStore(Orders, Bid)
{
    private static readonly PlayerRows Orders = new("auction_orders", Features.Auction, ["lot", "amount"],
        (p, r) =>
        {
            if (r.GetInt64(0) is >= 0 and < AuctionPart.Lots) p.Auction.PreOrders[r.GetInt32(0)] = r.GetCapped(1);
        },
        p => Enumerable.Range(0, AuctionPart.Lots).Where(lot => p.Auction.PreOrders[lot] > 0)
            .Select(lot => new object[] { lot, p.Auction.PreOrders[lot] }));

    // At most one row, rewritten like the orders so that a bid no longer held leaves none.
    private static readonly PlayerRows Bid = new("auction_bids", Features.Auction, ["lot", "amount", "at_ms"],
        (p, r) => p.Auction.Bid = new AuctionBid(r.GetCapped(0), r.GetCapped(1), r.GetInt64(2)),
        p => p.Auction.Bid is { } bid ? [[bid.Lot, bid.Amount, bid.AtMs]] : []);

    public override string Feature => "auction";

    public override IReadOnlyList<string> Migrations { get; } =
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
}
