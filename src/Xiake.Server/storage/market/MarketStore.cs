using Xiake.Server.State;
using static Xiake.Server.Storage.Column<Xiake.Server.State.ItemListing>;

namespace Xiake.Server.Storage;

/// <summary>
/// Item listings, rewritten whole for their seller when they change. Piece listings need no table:
/// a listed piece is a row of <c>pieces</c> with a price.
/// </summary>
internal sealed class MarketStore() : PlayerTableStore(Rows)
{
    private static readonly PlayerRows<ItemListing> Rows = new(new("market_items",
        [
            Long("id", l => l.Id, (l, v) => l.Id = v, constraints: "PRIMARY KEY"),
            Owner(),
            Int("wid", l => l.Template, (l, v) => l.Template = v, defaultValue: null),
            Int("count", l => l.Count, (l, v) => l.Count = v, defaultValue: null),
            Int("price", l => l.Price, (l, v) => l.Price = v, defaultValue: null),
        ],
        statements:
        [
            (1, "CREATE INDEX market_items_by_player ON market_items(player_id)"),
            (1, "CREATE INDEX market_items_by_wid ON market_items(wid, price)"),
        ]),
        Features.Market, blank: () => new ItemListing { Id = 0, Template = 0, Price = 0 }, rows: p => p.ItemListings, add: (p, l) => p.ItemListings.Add(l));

    public override string Feature => "market";
}
