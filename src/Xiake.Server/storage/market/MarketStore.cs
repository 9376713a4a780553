using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// Item listings, rewritten whole for their seller when they change. Piece listings need no table:
/// a listed piece is a row of <c>pieces</c> with a price.
/// </summary>
internal sealed class MarketStore() : PlayerTableStore(Rows)
{
    private static readonly PlayerRows Rows = new("market_items", Features.Market, ["id", "wid", "count", "price"],
        (p, r) => p.ItemListings.Add(new ItemListing { Id = r.GetInt64(0), Wid = r.GetCapped(1), Count = r.GetCapped(2), Price = r.GetCapped(3) }),
        p => p.ItemListings.Select(l => new object[] { l.Id, l.Wid, l.Count, l.Price }));

    public override string Feature => "market";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE market_items (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            count INTEGER NOT NULL,
            price INTEGER NOT NULL
        );
        CREATE INDEX market_items_by_player ON market_items(player_id);
        CREATE INDEX market_items_by_wid ON market_items(wid, price);
        """,
    ];
}
