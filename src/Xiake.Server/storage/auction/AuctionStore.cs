/*
 * Maps a player's auction part to two tables, both tied to the auction feature and rewritten from
 * the player when it changes. Orders turns the PreOrders array, indexed by lot, into rows and
 * back, while Bid holds one row or none.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A player's pre-orders (a row per lot ordered) and the top bid it holds, whose gold is reserved.</summary>
internal sealed class AuctionStore() : PlayerTableStore(Orders, Bid)
{
    private sealed record PreOrder(int Lot, int Amount);

    /// <summary>
    /// An amount of 0 means no order and gets no row: PreOrders starting 0, 500 gives nothing for
    /// lot 0 and the row (1, 500) for lot 1.
    /// </summary>
    private static readonly PlayerRows<PreOrder> Orders = new(new("auction_orders",
        [
            Column<PreOrder>.Owner(),
            Column<PreOrder>.Int("lot", o => o.Lot, (o, v) => o with { Lot = v }, defaultValue: null),
            Column<PreOrder>.Int("amount", o => o.Amount, (o, v) => o with { Amount = v }, defaultValue: null),
        ],
        constraints: ["PRIMARY KEY (player_id, lot)"],
        statements: [(1, "CREATE INDEX auction_orders_by_lot ON auction_orders(lot, amount)")]),
        Features.Auction, blank: () => new PreOrder(0, 0),
        rows: p => Enumerable.Range(0, AuctionPart.Lots).Where(lot => p.Auction.PreOrders[lot] > 0).Select(lot => new PreOrder(lot, p.Auction.PreOrders[lot])),
        add: (p, o) =>
        {
            // A stored lot outside the array is skipped, as indexing with it would throw and stop
            // the load.
            if (o.Lot is >= 0 and < AuctionPart.Lots) p.Auction.PreOrders[o.Lot] = o.Amount;
        });

    // At most one row, rewritten like the orders so that a bid no longer held leaves none.
    private static readonly PlayerRows<AuctionBid> Bid = new(new("auction_bids",
        [
            Column<AuctionBid>.Owner(key: true),
            Column<AuctionBid>.Int("lot", b => b.Lot, (b, v) => b with { Lot = v }, defaultValue: null),
            Column<AuctionBid>.Int("amount", b => b.Amount, (b, v) => b with { Amount = v }, defaultValue: null),
            Column<AuctionBid>.Long("at_ms", b => b.AtMs, (b, v) => b with { AtMs = v }, defaultValue: null),
        ]),
        Features.Auction, blank: () => new AuctionBid(0, 0, 0),
        rows: p => p.Auction.Bid is { } bid ? [bid] : [], add: (p, b) => p.Auction.Bid = b);

    public override string Feature => "auction";
}
