using System.Data.Common;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The operator's gift codes and each player's redemptions of them.</summary>
internal sealed class GiftCodeStore : IFeatureStore
{
    public string Feature => "giftcodes";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE gift_codes (
            code TEXT PRIMARY KEY,
            gold INTEGER NOT NULL DEFAULT 0,
            rage INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE gift_code_items (
            code TEXT NOT NULL REFERENCES gift_codes(code),
            wid INTEGER NOT NULL,
            count INTEGER NOT NULL
        );
        CREATE INDEX gift_code_items_code ON gift_code_items(code);
        CREATE TABLE gift_redemptions (
            player_id INTEGER NOT NULL REFERENCES players(id),
            code TEXT NOT NULL,
            PRIMARY KEY (player_id, code)
        );
        """,
    ];

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT code FROM gift_redemptions WHERE player_id = @id";
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) player.GiftCodes.Add(r.GetString(0));
    }

    /// <summary>The grant of a code as stored (codes are kept in upper case), or null when there is none.</summary>
    public static async Task<Grant?> FindAsync(DbConnection connection, string code, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT gold, rage FROM gift_codes WHERE code = @code";
        cmd.Bind("@code", code);
        (int Gold, int Rage)? money = null;
        await using (var r = await cmd.ExecuteReaderAsync(ct))
            if (await r.ReadAsync(ct)) money = (Clamp(r.GetInt64(0)), Clamp(r.GetInt64(1)));
        if (money is not { } m) return null;
        cmd.CommandText = $"SELECT wid, count FROM gift_code_items WHERE code = @code ORDER BY {Database.InsertionOrder(connection)}";
        var items = new List<(int, int)>();
        await using (var r = await cmd.ExecuteReaderAsync(ct))
            while (await r.ReadAsync(ct))
                if (Catalog.IsItem(r.GetInt64(0)) && r.GetInt64(1) > 0) items.Add(((int)r.GetInt64(0), Clamp(r.GetInt64(1))));
        return new Grant(m.Gold, m.Rage, [.. items]);
    }

    // The operator types these rows by hand: nothing below 0 or past 32 bits reaches a player.
    private static int Clamp(long value) => (int)Math.Clamp(value, 0, int.MaxValue);

    /// <summary>Puts a code into the table unless it is there already; the operator's rows stay as they are.</summary>
    public static void AddIfMissing(DbConnection connection, string code, Grant grant)
    {
        using var tx = connection.BeginTransaction();
        using var cmd = connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = "INSERT INTO gift_codes (code, gold, rage) VALUES (@code, @gold, @rage) ON CONFLICT DO NOTHING";
        cmd.Bind("@code", code);
        cmd.Bind("@gold", grant.Gold);
        cmd.Bind("@rage", grant.Rage);
        if (cmd.ExecuteNonQuery() == 1)
        {
            cmd.CommandText = "INSERT INTO gift_code_items (code, wid, count) VALUES (@code, @wid, @count)";
            foreach (var item in grant.Items) cmd.Bind("@wid", item.Wid).Bind("@count", item.Count).ExecuteNonQuery();
        }
        tx.Commit();
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection);

    // A player redeems a few codes in its life, so every one is written again (ignored when stored).
    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _redeem;

        public Writer(WriteConnection connection) : base(connection) =>
            _redeem = Prepare("INSERT INTO gift_redemptions (player_id, code) VALUES (@player_id, @code) ON CONFLICT DO NOTHING", "@player_id", "@code");

        public override void Write(Change change)
        {
            if (!change.Has(Features.GiftCodes)) return;
            foreach (string code in change.Player.GiftCodes) Run(_redeem, change.Player.Id, code);
        }
    }
}
