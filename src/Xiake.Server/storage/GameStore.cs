using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// Players in a database, SQLite or PostgreSQL (see <see cref="Database"/>), each feature's part in
/// its own tables (see <see cref="FeatureStores"/>). Reads open their own pooled connection; all
/// writes go through one writer connection (see the Writer part), which groups the changes
/// waiting at the same moment into one transaction.
/// </summary>
internal sealed partial class GameStore : IGameStore
{
    private readonly Database _database;
    private long _lastPlayerId;
    private long _lastPieceId;
    private long _lastItemId;

    private GameStore(Database database) => _database = database;

    /// <summary>The database as messages name it.</summary>
    public string Description => _database.Description;

    /// <summary>Opens (or creates) the SQLite file; a file that cannot serve throws a <see cref="DatabaseFileException"/>.</summary>
    public static GameStore OpenSqlite(string path) => Open(SqliteDatabase.Open(path));

    /// <summary>Opens the PostgreSQL database of the connection string, making its tables when missing.</summary>
    public static GameStore OpenPostgres(string connectionString) => Open(PostgresDatabase.Open(connectionString));

    private static GameStore Open(Database database)
    {
        var store = new GameStore(database);
        WriteConnection? writer = null;
        try
        {
            writer = database.OpenWriter();
            Schema.Migrate(writer.Connection, database);
            // Preparing every write finds tables or columns that are not what the version says.
            new WriteStatements(writer).Dispose();
            store._lastPlayerId = Math.Max(10000, Max(writer.Connection, "players"));
            store._lastPieceId = Max(writer.Connection, "pieces");
            store._lastItemId = Max(writer.Connection, "items");
            store.Jackpot = JackpotStore.Load(writer.Connection);
            store.StartWriter(writer);
        }
        catch (Exception e)
        {
            writer?.Dispose();
            database.DisposeAsync().AsTask().GetAwaiter().GetResult();
            if (database.Explain(e) is { } explained) throw explained;
            // A newer layout than this server knows.
            if (e is InvalidOperationException and not DatabaseFileException)
                throw new DatabaseFileException($"the database {database.Description} is newer than this server ({e.Message}); run a newer server on it, or restore a backup", e);
            throw;
        }
        return store;
    }

    public Jackpot Jackpot { get; private set; } = null!;

    /// <summary>Puts a gift code into the operator's table unless it is there already.</summary>
    public void AddGiftCode(string code, Rules.Grant grant)
    {
        using var connection = _database.OpenConnection();
        GiftCodeStore.AddIfMissing(connection, code, grant);
    }

    public long NextPlayerId() => Interlocked.Increment(ref _lastPlayerId);
    public bool IsPlayerId(long playerId) => playerId >= 1 && playerId <= Interlocked.Read(ref _lastPlayerId);
    public long NextPieceId() => Interlocked.Increment(ref _lastPieceId);
    public long NextItemId() => Interlocked.Increment(ref _lastItemId);

    private static long Max(DbConnection connection, string table)
    {
        using var cmd = connection.Command($"SELECT MAX(id) FROM {table}");
        return cmd.ExecuteScalar() is long v ? v : 0;
    }

    public async Task<long?> FindIdAsync(string device, CancellationToken ct)
    {
        await using var connection = await _database.OpenConnectionAsync(ct);
        return await FeatureStores.Account.IdOfAsync(connection, device, ct);
    }

    /// <summary>The account row finds the player; each feature then reads its part.</summary>
    public async Task<Player?> LoadByIdAsync(long playerId, CancellationToken ct)
    {
        await using var connection = await _database.OpenConnectionAsync(ct);
        var player = await FeatureStores.Account.FindAsync(connection, playerId, ct);
        if (player is null) return null;
        foreach (var feature in FeatureStores.Parts) await feature.LoadAsync(connection, player, ct);
        return player;
    }

    public async Task<T> ReadAsync<T>(Func<DbConnection, CancellationToken, Task<T>> query, CancellationToken ct)
    {
        await using var connection = await _database.OpenConnectionAsync(ct);
        return await query(connection, ct);
    }

    public async Task<bool> NameTakenAsync(string name, long exceptPlayerId, CancellationToken ct)
    {
        await using var connection = await _database.OpenConnectionAsync(ct);
        return await FeatureStores.Account.NameTakenAsync(connection, name, exceptPlayerId, ct);
    }
}
