using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// Players in one SQLite file in WAL mode, each feature's part in its own tables (see
/// <see cref="FeatureStores"/>). Reads open their own pooled connection; all writes go through one
/// writer connection (see the Writer part), which groups the changes waiting at the same moment
/// into one transaction.
/// </summary>
internal sealed partial class SqliteGameStore : IGameStore
{
    private readonly string _connectionString;
    private readonly FileStream _ownership;
    private long _lastPlayerId;
    private long _lastPieceId;
    private long _lastItemId;

    private SqliteGameStore(string path, FileStream ownership)
    {
        _ownership = ownership;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>Opens (or creates) the file; a file that cannot serve throws a <see cref="DatabaseFileException"/>.</summary>
    public static SqliteGameStore Open(string path)
    {
        DatabaseFile.Prepare(path);
        // One server per file: ids are handed out from memory, so a second server on the same
        // file (the game started twice) would hand out the same ones.
        var store = new SqliteGameStore(path, DatabaseFile.Lock(path));
        SqliteConnection? writer = null;
        try
        {
            writer = store.OpenConnection();
            // WAL keeps readers off the writer's back; NORMAL sync is durable against a killed
            // process (the log is in the OS before COMMIT returns), not against power loss. The
            // log is copied back by the checkpointer, not by the writer's commits. The busy timeout
            // is SQLite's own, for the writer's statements that bypass Microsoft.Data.Sqlite's retries.
            Exec(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA wal_autocheckpoint = 0; PRAGMA busy_timeout = 30000;");
            DatabaseFile.CheckIntact(writer, path);
            Schema.Migrate(writer);
            // Preparing every write finds tables or columns that are not what the version says.
            new WriteStatements(writer).Dispose();
            store._lastPlayerId = Math.Max(10000, Max(writer, "players"));
            store._lastPieceId = Max(writer, "pieces");
            store._lastItemId = Max(writer, "items");
            store.Jackpot = JackpotStore.Load(writer);
            store.StartWriter(writer);
        }
        catch (Exception e)
        {
            writer?.Dispose();
            store._ownership.Dispose();
            if (e is SqliteException sqlite) throw DatabaseFile.NotOurs(path, sqlite.Message.TrimEnd('.'), sqlite);
            // A newer layout than this server knows.
            if (e is InvalidOperationException and not DatabaseFileException)
                throw new DatabaseFileException($"the database {path} is newer than this server ({e.Message}); run a newer server on it, or restore a backup", e);
            throw;
        }
        return store;
    }

    public Jackpot Jackpot { get; private set; } = null!;

    /// <summary>Puts a gift code into the operator's table unless it is there already.</summary>
    public void AddGiftCode(string code, Rules.Grant grant)
    {
        using var connection = OpenConnection();
        GiftCodeStore.AddIfMissing(connection, code, grant);
    }

    public long NextPlayerId() => Interlocked.Increment(ref _lastPlayerId);
    public bool IsPlayerId(long playerId) => playerId >= 1 && playerId <= Interlocked.Read(ref _lastPlayerId);
    public long NextPieceId() => Interlocked.Increment(ref _lastPieceId);
    public long NextItemId() => Interlocked.Increment(ref _lastItemId);

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    internal static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static long Max(SqliteConnection connection, string table)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = $"SELECT MAX(id) FROM {table}";
        return cmd.ExecuteScalar() is long v ? v : 0;
    }

    public async Task<long?> FindIdAsync(string device, CancellationToken ct)
    {
        await using var connection = OpenConnection();
        return await FeatureStores.Account.IdOfAsync(connection, device, ct);
    }

    /// <summary>The account row finds the player; each feature then reads its part.</summary>
    public async Task<Player?> LoadByIdAsync(long playerId, CancellationToken ct)
    {
        await using var connection = OpenConnection();
        var player = await FeatureStores.Account.FindAsync(connection, playerId, ct);
        if (player is null) return null;
        foreach (var feature in FeatureStores.Parts) await feature.LoadAsync(connection, player, ct);
        return player;
    }

    public async Task<T> ReadAsync<T>(Func<SqliteConnection, CancellationToken, Task<T>> query, CancellationToken ct)
    {
        await using var connection = OpenConnection();
        return await query(connection, ct);
    }

    public async Task<bool> NameTakenAsync(string name, long exceptPlayerId, CancellationToken ct)
    {
        await using var connection = OpenConnection();
        return await FeatureStores.Account.NameTakenAsync(connection, name, exceptPlayerId, ct);
    }
}
