using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>Equipment pieces, item stacks, and the settings of the backpack: auto-recycle and enhancement levels.</summary>
internal sealed class InventoryStore : IFeatureStore
{
    private readonly PlayerRow _settings = new("inventory", Features.Inventory, ["recycle", "enhance"],
        (p, r) =>
        {
            Numbers.Parse(r.GetString(0), p.Recycle.Length).Select(v => v != 0).ToArray().CopyTo(p.Recycle, 0);
            Numbers.Parse(r.GetString(1), p.Enhance.Length).CopyTo(p.Enhance, 0);
        },
        p => [Numbers.Join(p.Recycle.Select(f => f ? 1 : 0)), Numbers.Join(p.Enhance)]);

    public string Feature => "inventory";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE inventory (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            recycle TEXT NOT NULL DEFAULT '0,0,0',
            enhance TEXT NOT NULL DEFAULT '0,0,0,0,0,0,0,0,0,0'
        );
        CREATE TABLE pieces (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            pinzhi INTEGER NOT NULL,
            jiage INTEGER NOT NULL,
            shiyong INTEGER NOT NULL,
            suo INTEGER NOT NULL,
            zhuansheng INTEGER NOT NULL,
            pingfen INTEGER NOT NULL,
            hp INTEGER NOT NULL,
            atk INTEGER NOT NULL,
            def INTEGER NOT NULL,
            sudu INTEGER NOT NULL,
            mat INTEGER NOT NULL
        );
        CREATE INDEX pieces_by_player ON pieces(player_id);
        CREATE TABLE items (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            count INTEGER NOT NULL,
            jiage INTEGER NOT NULL,
            UNIQUE (player_id, wid)
        );
        """,
    ];

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await _settings.LoadAsync(connection, player, ct);
        await LoadPiecesAsync(connection, player, ct);
        await LoadItemsAsync(connection, player, ct);
    }

    private static async Task LoadPiecesAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = """
            SELECT id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat
            FROM pieces WHERE player_id = @id ORDER BY id
            """;
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct))
        {
            player.Pieces.Add(new Piece
            {
                Id = r.GetInt64(0), Wid = r.GetCapped(1), Pinzhi = r.GetCapped(2), Jiage = r.GetCapped(3),
                Shiyong = r.GetCapped(4), Suo = r.GetCapped(5), Zhuansheng = r.GetCapped(6), Pingfen = r.GetCapped(7),
                Hp = r.GetCapped(8), Atk = r.GetCapped(9), Def = r.GetCapped(10), Sudu = r.GetCapped(11), Mat = r.GetCapped(12),
            });
        }
    }

    private static async Task LoadItemsAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT id, wid, count, jiage FROM items WHERE player_id = @id ORDER BY id";
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct))
            player.Items.Add(new ItemStack { Id = r.GetInt64(0), Wid = r.GetCapped(1), Count = r.GetCapped(2), Jiage = r.GetCapped(3) });
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection, _settings.CreateWriter(connection));

    /// <summary>The settings row when the part changed; pieces and stacks as the change lists them.</summary>
    private sealed class Writer : FeatureWriter
    {
        private readonly FeatureWriter _settings;
        private readonly WriteStatement _piece;
        private readonly WriteStatement _removePiece;
        private readonly WriteStatement _item;

        public Writer(WriteConnection connection, FeatureWriter settings) : base(connection)
        {
            _settings = settings;
            _piece = Prepare("""
                INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
                VALUES (@id, @player, @wid, @pinzhi, @jiage, @shiyong, @suo, @zhuansheng, @pingfen, @hp, @atk, @def, @sudu, @mat)
                ON CONFLICT (id) DO UPDATE SET player_id = excluded.player_id, wid = excluded.wid, pinzhi = excluded.pinzhi,
                    jiage = excluded.jiage, shiyong = excluded.shiyong, suo = excluded.suo, zhuansheng = excluded.zhuansheng,
                    pingfen = excluded.pingfen, hp = excluded.hp, atk = excluded.atk, def = excluded.def, sudu = excluded.sudu, mat = excluded.mat
                """, "@id", "@player", "@wid", "@pinzhi", "@jiage", "@shiyong", "@suo", "@zhuansheng", "@pingfen",
                "@hp", "@atk", "@def", "@sudu", "@mat");
            _removePiece = Prepare("DELETE FROM pieces WHERE id = @id AND player_id = @player", "@id", "@player");
            _item = Prepare("""
                INSERT INTO items (id, player_id, wid, count, jiage) VALUES (@id, @player, @wid, @count, @jiage)
                ON CONFLICT (id) DO UPDATE SET player_id = excluded.player_id, wid = excluded.wid, count = excluded.count, jiage = excluded.jiage
                """, "@id", "@player", "@wid", "@count", "@jiage");
        }

        public override void Write(Change change)
        {
            _settings.Write(change);
            long player = change.Player.Id;
            foreach (var w in change.SavedPieces)
                Run(_piece, w.Id, player, w.Wid, w.Pinzhi, w.Jiage, w.Shiyong, w.Suo, w.Zhuansheng, w.Pingfen,
                    w.Hp, w.Atk, w.Def, w.Sudu, w.Mat);
            foreach (long id in change.RemovedPieces) Run(_removePiece, id, player);
            foreach (var s in change.SavedItems) Run(_item, s.Id, player, s.Wid, s.Count, s.Jiage);
        }

        public override void Dispose()
        {
            _settings.Dispose();
            base.Dispose();
        }
    }
}
