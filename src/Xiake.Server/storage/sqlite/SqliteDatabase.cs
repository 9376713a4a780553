using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Xiake.Server.Storage;

/// <summary>
/// One SQLite file in WAL mode. Reads open their own pooled connection; the writer's connection
/// takes the file's pragmas, and a checkpointer on a connection and thread of its own copies the
/// log back (see <see cref="WalCheckpointer"/>).
/// </summary>
internal sealed class SqliteDatabase : Database
{
    /// <summary>SQLITE_CONSTRAINT.</summary>
    public const int ConstraintViolation = 19;

    private readonly string _path;
    private readonly string _connectionString;
    private readonly FileStream _ownership;

    private SqliteDatabase(string path, FileStream ownership)
    {
        _path = path;
        _ownership = ownership;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>Creates the file when missing and locks it; a file that cannot serve throws a <see cref="DatabaseFileException"/>.</summary>
    public static SqliteDatabase Open(string path)
    {
        DatabaseFile.Prepare(path);
        // One server per file: ids are handed out from memory, so a second server on the same
        // file (the game started twice) would hand out the same ones.
        return new SqliteDatabase(path, DatabaseFile.Lock(path));
    }

    public override string Description => _path;

    public override DbConnection OpenConnection() => Connect();

    public override async ValueTask<DbConnection> OpenConnectionAsync(CancellationToken ct)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(ct);
        return connection;
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    public override WriteConnection OpenWriter()
    {
        var writer = Connect();
        try
        {
            // WAL keeps readers off the writer's back; NORMAL sync is durable against a killed
            // process (the log is in the OS before COMMIT returns), not against power loss. The
            // log is copied back by the checkpointer, not by the writer's commits. The busy timeout
            // is SQLite's own, for the writer's statements that bypass Microsoft.Data.Sqlite's retries.
            Exec(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA wal_autocheckpoint = 0; PRAGMA busy_timeout = 30000;");
            DatabaseFile.CheckIntact(writer, _path);
            DatabaseFile.CheckOurs(writer, _path);
            var checkpoints = Connect();
            Exec(checkpoints, "PRAGMA synchronous = NORMAL");
            return new Writer(writer, new WalCheckpointer(checkpoints));
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    public override long LayoutVersion(DbTransaction tx) => Schema.Scalar(tx, "PRAGMA user_version");

    public override void SetLayoutVersion(DbTransaction tx, int version) => Schema.Exec(tx, $"PRAGMA user_version = {version}");

    public override DatabaseFileException? Explain(Exception e) =>
        e is SqliteException sqlite ? DatabaseFile.NotOurs(_path, sqlite.Message.TrimEnd('.'), sqlite) : null;

    public override async ValueTask DisposeAsync()
    {
        // Only this file's pool: clearing every pool would close, under other servers of the
        // same process, connections they are opening at that moment.
        using (var own = new SqliteConnection(_connectionString)) SqliteConnection.ClearPool(own);
        await _ownership.DisposeAsync();
    }

    internal static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private sealed class Writer : WriteConnection
    {
        private readonly SqliteConnection _connection;
        private readonly WalCheckpointer _checkpointer;
        private readonly SqliteWriteStatement _begin, _commit, _rollBack;

        public Writer(SqliteConnection connection, WalCheckpointer checkpointer) : base(connection)
        {
            _connection = connection;
            _checkpointer = checkpointer;
            _begin = new(connection, "BEGIN IMMEDIATE", []);
            _commit = new(connection, "COMMIT", []);
            _rollBack = new(connection, "ROLLBACK", []);
        }

        public override WriteStatement Prepare(string sql, IEnumerable<string> names) => new SqliteWriteStatement(_connection, sql, names);

        public override void Begin() => _begin.Run([]);

        public override void Commit() => _commit.Run([]);

        public override void RollBackIfOpen()
        {
            // A rollback that fails too leaves the next BEGIN to fail loudly; the writer goes on.
            try
            {
                if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0) _rollBack.Run([]);
            }
            catch (SqliteException) { }
        }

        public override void Committed()
        {
            _checkpointer.Committed();
            _checkpointer.CopyRestIfLong(_connection);
        }

        public override void Dispose()
        {
            _begin.Dispose();
            _commit.Dispose();
            _rollBack.Dispose();
            _checkpointer.Dispose();
            base.Dispose();
        }
    }
}
