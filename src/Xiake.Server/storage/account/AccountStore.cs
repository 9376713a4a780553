using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The account row, which every other feature's rows refer to: who the player is and its main numbers.</summary>
internal sealed class AccountStore : IFeatureTables
{
    public string Feature => "account";

    public IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY,
            device TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL UNIQUE,
            level INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            rage INTEGER NOT NULL,
            last_active_ms INTEGER NOT NULL
        );
        """,
    ];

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
        cmd.CommandText = "SELECT id, device, name, level, exp, gold, rage, last_active_ms FROM players WHERE id = @id";
        cmd.Bind("@id", playerId);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        if (!await r.ReadAsync(ct)) return null;
        return new Player
        {
            Id = r.GetInt64(0),
            Device = r.GetString(1),
            Name = r.GetString(2),
            Level = r.GetCapped(3),
            Exp = r.GetCapped(4),
            Gold = r.GetCapped(5),
            Rage = r.GetCapped(6),
            LastActiveMs = r.GetInt64(7),
        };
    }

    public async Task<bool> NameTakenAsync(DbConnection connection, string name, long exceptPlayerId, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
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
            _insert = Prepare("""
                INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms)
                VALUES (@id, @device, @name, @level, @exp, @gold, @rage, @active)
                """, "@id", "@device", "@name", "@level", "@exp", "@gold", "@rage", "@active");
            _numbers = Prepare("""
                UPDATE players SET level = @level, exp = @exp, gold = @gold, rage = @rage, last_active_ms = @active WHERE id = @id
                """, "@id", "@level", "@exp", "@gold", "@rage", "@active");
            _name = Prepare("UPDATE players SET name = @name WHERE id = @id", "@id", "@name");
        }

        public override void Write(Change change)
        {
            Player p = change.Player;
            if (change.Created)
            {
                Run(_insert, p.Id, p.Device, p.Name, p.Level, p.Exp, p.Gold, p.Rage, p.LastActiveMs);
                return;
            }
            // A change of a player that is not stored would be lost without a word.
            if (change.Has(Features.Account)) RunOnRow(_numbers, "player", p.Id, p.Level, p.Exp, p.Gold, p.Rage, p.LastActiveMs);
            if (change.Has(Features.Name)) Run(_name, p.Id, p.Name);
        }
    }
}
