/*
 * Keeps gift codes, the items they give and the codes each player has redeemed. The first two
 * tables belong to the operator: AddIfMissing puts a code in and FindAsync turns its rows into a
 * Grant. The third belongs to players: LoadAsync fills player.GiftCodes from it and the Writer
 * stores that collection again when the feature changed. Paying out a grant and adding its code to
 * the player are left to the caller.
 */
using System.Data.Common;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The operator's gift codes and each player's redemptions of them.</summary>
internal sealed class GiftCodeStore : IFeatureStore
{
    private sealed record Code(string Text, int Gold, int Rage);

    private sealed record CodeItem(string Code, int Template, int Count);

    // The operator's codes, typed in by hand: what each gives.
    private static readonly Table<Code> Codes = new("gift_codes",
    [
        Column<Code>.Text("code", c => c.Text, (c, v) => c with { Text = v }, constraints: "PRIMARY KEY"),
        Column<Code>.Int("gold", c => c.Gold, (c, v) => c with { Gold = v }),
        Column<Code>.Int("rage", c => c.Rage, (c, v) => c with { Rage = v }),
    ]);

    /// <summary>
    /// Each item row refers to its code, so the gift_codes row has to be inserted first, as
    /// AddIfMissing does.
    /// </summary>
    private static readonly Table<CodeItem> CodeItems = new("gift_code_items",
        [
            Column<CodeItem>.Text("code", i => i.Code, (i, v) => i with { Code = v }, constraints: "NOT NULL REFERENCES gift_codes(code)"),
            Column<CodeItem>.Int("wid", i => i.Template, (i, v) => i with { Template = v }, defaultValue: null),
            Column<CodeItem>.Int("count", i => i.Count, (i, v) => i with { Count = v }, defaultValue: null),
        ],
        statements: [(1, "CREATE INDEX gift_code_items_code ON gift_code_items(code)")]);

    /// <summary>
    /// A row is just the code's text, so the setter returns the stored value as the new row. The
    /// key over player and code is what makes a repeated insert conflict, which the Writer counts
    /// on.
    /// </summary>
    private static readonly Table<string> Redemptions = new("gift_redemptions",
        [Column<string>.Owner(), Column<string>.Text("code", c => c, (_, v) => v, defaultValue: null)],
        constraints: ["PRIMARY KEY (player_id, code)"]);

    public string Feature => "giftcodes";

    public IReadOnlyList<IStoredTable> Tables { get; } = [Codes, CodeItems, Redemptions];

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = Redemptions.Select("WHERE player_id = @id");
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) player.GiftCodes.Add(Redemptions.Read("", r));
    }

    /// <summary>The grant of a code as stored (codes are kept in upper case), or null when there is none.</summary>
    public static async Task<Grant?> FindAsync(DbConnection connection, string code, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = Codes.Select("WHERE code = @code");
        cmd.Bind("@code", code);
        Code? found = null;
        await using (var r = await cmd.ExecuteReaderAsync(ct))
            if (await r.ReadAsync(ct)) found = Codes.Read(new Code("", 0, 0), r);
        if (found is null) return null;
        cmd.CommandText = CodeItems.Select($"WHERE code = @code ORDER BY {Database.InsertionOrder(connection)}");
        var items = new List<(int, int)>();
        // Rows with a template the catalog does not know, or a count of 0 or less, are left out;
        // the rest of the grant still stands.
        await using (var r = await cmd.ExecuteReaderAsync(ct))
            while (await r.ReadAsync(ct))
                if (CodeItems.Read(new CodeItem("", 0, 0), r) is var item && Catalog.IsItem(item.Template) && item.Count > 0) items.Add((item.Template, item.Count));
        return new Grant(AtLeastNone(found.Gold), AtLeastNone(found.Rage), [.. items]);
    }

    // The operator types these rows by hand: nothing below 0 (nor, as stored numbers, past 32 bits) reaches a player.
    private static int AtLeastNone(int value) => Math.Max(0, value);

    /// <summary>Puts a code into the table unless it is there already; the operator's rows stay as they are.</summary>
    public static void AddIfMissing(DbConnection connection, string code, Grant grant)
    {
        // One transaction covers the code and its items, so no reader finds a new code with only
        // part of its grant.
        using var tx = connection.BeginTransaction();
        using var cmd = connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = Codes.Insert(owned: false) + " ON CONFLICT DO NOTHING";
        Bind(cmd, Codes, new Code(code, grant.Gold, grant.Rage));
        // One changed row means the code was new. When it was there already the insert changes 0
        // rows and the items are skipped, so repeated calls do not double them.
        if (cmd.ExecuteNonQuery() == 1)
        {
            cmd.CommandText = CodeItems.Insert(owned: false);
            foreach (var (template, count) in grant.Items)
            {
                Bind(cmd, CodeItems, new CodeItem(code, template, count));
                cmd.ExecuteNonQuery();
            }
        }
        tx.Commit();
    }

    /// <summary>
    /// Pairs names and values by position, so the table must give both in the same column order.
    /// </summary>
    private static void Bind<T>(DbCommand cmd, Table<T> table, T row)
    {
        string[] names = table.Parameters(owned: false);
        object[] values = table.Values(row);
        for (int i = 0; i < values.Length; i++) cmd.Bind(names[i], values[i]);
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection);

    // A player redeems a few codes in its life, so every one is written again (ignored when stored).
    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _redeem;

        public Writer(WriteConnection connection) : base(connection) =>
            _redeem = Prepare(Redemptions.Insert(owned: true) + " ON CONFLICT DO NOTHING", Redemptions.Parameters(owned: true));

        public override void Write(Change change)
        {
            if (!change.Has(Features.GiftCodes)) return;
            // With two codes stored and one just redeemed, three inserts run and the two old ones
            // do nothing.
            foreach (string code in change.Player.GiftCodes) Run(_redeem, Redemptions.Values(change.Player.Id, code));
        }
    }
}
