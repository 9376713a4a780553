/*
 * Stores the backpack in three tables: one settings row per player, and a row per equipment piece
 * and per item stack. Loading reads the settings first, then adds pieces and stacks to the
 * player's lists in id order. Writing differs by table: the settings go through their own writer,
 * while pieces and stacks are written row by row from the lists in the Change, so an entry changed
 * on the player but not listed there is not stored.
 */
using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>Equipment pieces, item stacks, and the settings of the backpack: auto-recycle and enhancement levels.</summary>
internal sealed class InventoryStore : IFeatureStore
{
    private static readonly PlayerRow Settings = new("inventory", Features.Inventory,
    [
        Column<Player>.FlagList("recycle", p => p.Recycle, "0,0,0"),
        Column<Player>.NumberList("enhance", p => p.Enhance, "0,0,0,0,0,0,0,0,0,0"),
    ]);

    /// <summary>
    /// The price column jiage doubles as the market flag: MarketQueries treats a piece with a price
    /// above 0 as listed.
    /// </summary>
    private static readonly Table<Piece> Pieces = new("pieces",
        [
            Column<Piece>.Long("id", w => w.Id, (w, v) => w.Id = v, constraints: "PRIMARY KEY"),
            Column<Piece>.Owner(),
            PieceNumber("wid", w => w.Template, (w, v) => w.Template = v),
            PieceNumber("pinzhi", w => w.Quality, (w, v) => w.Quality = v),
            PieceNumber("jiage", w => w.Price, (w, v) => w.Price = v),
            PieceNumber("shiyong", w => w.Slot, (w, v) => w.Slot = v),
            PieceNumber("suo", w => w.Locked, (w, v) => w.Locked = v),
            PieceNumber("zhuansheng", w => w.Rebirths, (w, v) => w.Rebirths = v),
            PieceNumber("pingfen", w => w.Score, (w, v) => w.Score = v),
            PieceNumber("hp", w => w.Hp, (w, v) => w.Hp = v),
            PieceNumber("atk", w => w.Atk, (w, v) => w.Atk = v),
            PieceNumber("def", w => w.Def, (w, v) => w.Def = v),
            PieceNumber("sudu", w => w.Speed, (w, v) => w.Speed = v),
            PieceNumber("mat", w => w.Mat, (w, v) => w.Mat = v),
        ],
        statements: [(1, "CREATE INDEX pieces_by_player ON pieces(player_id)")]);

    /// <summary>
    /// A player has at most one stack per template. The upsert resolves a conflict on id only, so a
    /// second stack of the same template under a new id fails the write.
    /// </summary>
    private static readonly Table<ItemStack> Items = new("items",
        [
            Column<ItemStack>.Long("id", s => s.Id, (s, v) => s.Id = v, constraints: "PRIMARY KEY"),
            Column<ItemStack>.Owner(),
            Column<ItemStack>.Int("wid", s => s.Template, (s, v) => s.Template = v, defaultValue: null),
            Column<ItemStack>.Int("count", s => s.Count, (s, v) => s.Count = v, defaultValue: null),
            Column<ItemStack>.Int("jiage", s => s.Price, (s, v) => s.Price = v, defaultValue: null),
        ],
        constraints: ["UNIQUE (player_id, wid)"]);

    private static Column<Piece> PieceNumber(string name, Func<Piece, int> get, Action<Piece, int> set) =>
        Column<Piece>.Int(name, get, set, defaultValue: null);

    public string Feature => "inventory";

    public IReadOnlyList<IStoredTable> Tables { get; } = [Settings.Table, Pieces, Items];

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await Settings.LoadAsync(connection, player, ct);
        await LoadAsync(connection, player, Pieces, () => new Piece { Id = 0, Template = 0, Quality = 0 }, player.Pieces, ct);
        await LoadAsync(connection, player, Items, () => new ItemStack { Id = 0, Template = 0 }, player.Items, ct);
    }

    /// <summary>
    /// Asks blank for a new object on each row, because the setters change it in place and a shared
    /// one would make all entries the same. Rows are appended, so the list should be empty
    /// beforehand.
    /// </summary>
    private static async Task LoadAsync<T>(DbConnection connection, Player player, Table<T> table, Func<T> blank, List<T> into, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = table.Select("WHERE player_id = @id ORDER BY id");
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) into.Add(table.Read(blank(), r));
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection, Settings.CreateWriter(connection));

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
            _piece = PrepareUpsert(Pieces);
            // The owner is part of the condition, so a removal cannot take a piece that has passed
            // on. If piece 7 was already written to player 2, its removal by player 1 matches
            // nothing, and Run lets that pass.
            _removePiece = Prepare("DELETE FROM pieces WHERE id = @id AND player_id = @player", "@id", "@player");
            _item = PrepareUpsert(Items);
        }

        /// <summary>Writes a row by its own id, whoever held it before.</summary>
        private WriteStatement PrepareUpsert<T>(Table<T> table)
        {
            // The owner is overwritten too, which is how a row changes hands while keeping its id.
            // For items the list is player_id, wid, count, jiage.
            var overwritten = table.Stored.Select(c => c.Name).Where(c => c != "id").Prepend("player_id");
            return Prepare($"{table.Insert(owned: true)} ON CONFLICT (id) DO UPDATE SET {Table<T>.Overwrite(overwritten)}", table.Parameters(owned: true));
        }

        public override void Write(Change change)
        {
            _settings.Write(change);
            long player = change.Player.Id;
            // Saves run before removals, so a piece listed in both ends up deleted.
            foreach (var w in change.SavedPieces) Run(_piece, Pieces.Values(player, w));
            foreach (long id in change.RemovedPieces) Run(_removePiece, id, player);
            foreach (var s in change.SavedItems) Run(_item, Items.Values(player, s));
        }

        /// <summary>
        /// The settings writer was handed over in the constructor and has its own statements, so it
        /// is released here along with those of the base.
        /// </summary>
        public override void Dispose()
        {
            _settings.Dispose();
            base.Dispose();
        }
    }
}
