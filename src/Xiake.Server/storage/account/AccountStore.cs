/*
 * Stores the players table: it looks players up for other code and writes their account changes. A
 * lookup by device gives an id, which FindAsync turns into a Player whose other parts are still to
 * be loaded. The column lists are shared by the table definition, the reader and the Writer, so a
 * number added to NumberColumns reaches the select, the insert and the update together. The Writer
 * prepares its statements once and picks among them by what the change says.
 */
using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The account row, which every other feature's rows refer to: who the player is and its main numbers.</summary>
internal sealed class AccountStore : IFeatureTables
{
    // The numbers a command changes; the name is written on its own (see Features.Name).
    private static readonly Column<Player>[] NumberColumns =
    [
        Column<Player>.Int("level", p => p.Level, (p, v) => p.Level = v, defaultValue: null),
        Column<Player>.Int("exp", p => p.Exp, (p, v) => p.Exp = v, defaultValue: null),
        Column<Player>.Int("gold", p => p.Gold, (p, v) => p.Gold = v, defaultValue: null),
        Column<Player>.Int("rage", p => p.Rage, (p, v) => p.Rage = v, defaultValue: null),
        Column<Player>.Long("last_active_ms", p => p.LastActiveMs, (p, v) => p.LastActiveMs = v, defaultValue: null),
    ];

    /// <summary>
    /// Kept as a field because the table and the Writer both use it. Static fields are initialized
    /// from top to bottom, so Name and NumberColumns must stay above Players, which reads them
    /// both.
    /// </summary>
    private static readonly Column<Player> Name = Column<Player>.Text("name", p => p.Name, (p, v) => p.Name = v, constraints: "NOT NULL UNIQUE");

    private static readonly Table<Player> Players = new("players",
    [
        Column<Player>.Long("id", p => p.Id, (p, v) => p.Id = v, constraints: "PRIMARY KEY"),
        Column<Player>.Text("device", p => p.Device, (p, v) => p.Device = v, constraints: "NOT NULL UNIQUE"),
        Name,
        .. NumberColumns,
    ]);

    public string Feature => "account";

    public IReadOnlyList<IStoredTable> Tables { get; } = [Players];

    /// <summary>The id of the device's player, or null when it has none.</summary>
    public async Task<long?> IdOfAsync(DbConnection connection, string device, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT id FROM players WHERE device = @device";
        cmd.Bind("@device", device);
        return await cmd.ExecuteScalarAsync(ct) is long id ? id : null;
    }

    /// <summary>The player with the id, with its account part only.</summary>
    public async Task<Player?> FindAsync(DbConnection connection, long playerId, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = Players.Select("WHERE id = @id");
        cmd.Bind("@id", playerId);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        // The zero id and empty texts only satisfy the members Player must be given; Read then
        // fills in the stored columns.
        return await r.ReadAsync(ct) ? Players.Read(new Player { Id = 0, Device = "", Name = "" }, r) : null;
    }

    public async Task<bool> NameTakenAsync(DbConnection connection, string name, long exceptPlayerId, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        // A player's own row is left out, so keeping the present name does not count as taken. The
        // answer holds only for the moment of the query; the UNIQUE constraint on the column still
        // decides when the name is written.
        cmd.CommandText = "SELECT 1 FROM players WHERE name = @name AND id <> @id";
        cmd.Bind("@name", name);
        cmd.Bind("@id", exceptPlayerId);
        return await cmd.ExecuteScalarAsync(ct) is not null;
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection);

    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _insert;
        private readonly WriteStatement _numbers;
        private readonly WriteStatement _name;

        public Writer(WriteConnection connection) : base(connection)
        {
            _insert = Prepare(Players.Insert(owned: false), Players.Parameters(owned: false));
            _numbers = Prepare($"UPDATE players SET {string.Join(", ", NumberColumns.Select(c => $"{c.Name} = @{c.Name}"))} WHERE id = @id",
                ["@id", .. NumberColumns.Select(c => "@" + c.Name)]);
            _name = Prepare("UPDATE players SET name = @name WHERE id = @id", "@id", "@name");
        }

        public override void Write(Change change)
        {
            Player p = change.Player;
            if (change.Created)
            {
                // The insert already carries the name and the numbers, so a new player needs
                // neither update below.
                Run(_insert, Players.Values(p));
                return;
            }
            // A change of a player that is not stored would be lost without a word.
            if (change.Has(Features.Account))
            {
                object[] values = Table<Player>.Values(p, NumberColumns, 1);
                values[0] = p.Id;
                RunOnRow(_numbers, "player", values);
            }
            if (change.Has(Features.Name)) Run(_name, p.Id, Name.Write(p));
        }
    }
}
