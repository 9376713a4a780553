using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// Players in one SQLite file in WAL mode. Reads open their own pooled connection; all writes go
/// through one writer connection (see the Writer part), which groups the changes waiting at the
/// same moment into one transaction.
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

    public static SqliteGameStore Open(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var store = new SqliteGameStore(path, TakeOwnership(path));
        var writer = store.OpenConnection();
        try
        {
            // WAL keeps readers off the writer's back; NORMAL sync is durable against a killed
            // process (the log is in the OS before COMMIT returns), not against power loss.
            Exec(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
            Schema.Migrate(writer);
            store._lastPlayerId = Math.Max(10000, Schema.Scalar(writer, "SELECT MAX(id) FROM players"));
            store._lastPieceId = Schema.Scalar(writer, "SELECT MAX(id) FROM pieces");
            store._lastItemId = Schema.Scalar(writer, "SELECT MAX(id) FROM items");
            store.StartWriter(writer);
        }
        catch
        {
            writer.Dispose();
            store._ownership.Dispose();
            throw;
        }
        return store;
    }

    // One server per file: ids are handed out from memory, so a second server on the same file
    // (the game started twice) would hand out the same ones. The lock dies with the process.
    private static FileStream TakeOwnership(string path)
    {
        try
        {
            return new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e)
        {
            throw new InvalidOperationException($"the database {path} is in use by another server", e);
        }
    }

    public long NextPlayerId() => Interlocked.Increment(ref _lastPlayerId);
    public long NextPieceId() => Interlocked.Increment(ref _lastPieceId);
    public long NextItemId() => Interlocked.Increment(ref _lastItemId);

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
