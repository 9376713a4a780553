using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// Item listings, rewritten whole for their seller when they change. Piece listings need no table:
/// a listed piece is a row of <c>pieces</c> with a price.
/// </summary>
internal sealed class MarketStore : IFeatureStore
{
    public string Feature => "market";

    public IReadOnlyList<string> Migrations { get; } =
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

    public async Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT id, wid, count, price FROM market_items WHERE player_id = $id ORDER BY id";
        cmd.Parameters.AddWithValue("$id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct))
            player.ItemListings.Add(new ItemListing { Id = r.GetInt64(0), Wid = r.GetCapped(1), Count = r.GetCapped(2), Price = r.GetCapped(3) });
    }

    public FeatureWriter CreateWriter(SqliteConnection connection) => new Writer(connection);

    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _clear, _insert;

        public Writer(SqliteConnection connection) : base(connection)
        {
            _clear = Prepare("DELETE FROM market_items WHERE player_id = $player_id", "$player_id");
            _insert = Prepare("INSERT INTO market_items (id, player_id, wid, count, price) VALUES ($id, $player_id, $wid, $count, $price)",
                "$id", "$player_id", "$wid", "$count", "$price");
        }

        public override void Write(Change change)
        {
            if (!change.Has(Features.Market)) return;
            long playerId = change.Player.Id;
            Run(_clear, playerId);
            foreach (var l in change.Player.ItemListings) Run(_insert, l.Id, playerId, l.Wid, l.Count, l.Price);
        }
    }
}
