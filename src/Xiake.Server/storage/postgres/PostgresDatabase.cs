using System.Data.Common;
using System.Text.RegularExpressions;
using Npgsql;

namespace Xiake.Server.Storage;

/// <summary>
/// A PostgreSQL database (or the schema its connection string's search path names). Reads take a
/// pooled connection; the writer has one unpooled connection of its own, which holds the
/// database's advisory lock for as long as the server runs.
/// </summary>
internal sealed partial class PostgresDatabase : Database
{
    /// <summary>The layout's version is a row of <c>schema_versions</c>; PostgreSQL has no user_version.</summary>
    private const string LayoutRow = "layout";

    private readonly NpgsqlDataSource _reads;
    private readonly string _writerConnectionString;

    private PostgresDatabase(NpgsqlConnectionStringBuilder settings)
    {
        Description = $"PostgreSQL database {settings.Database ?? settings.Username ?? "postgres"} on {settings.Host}"
            + (settings.SearchPath is { Length: > 0 } schema ? $" (schema {schema})" : "");
        _reads = NpgsqlDataSource.Create(settings);
        // The writer runs the same few statements all day: prepared on the server after their first uses.
        _writerConnectionString = new NpgsqlConnectionStringBuilder(settings.ConnectionString)
        {
            Pooling = false,
            MaxAutoPrepare = 64,
            AutoPrepareMinUsages = 2,
        }.ConnectionString;
    }

    /// <summary>The database of a connection string (<c>Host=...;Database=...;Username=...</c>); nothing is connected yet.</summary>
    public static PostgresDatabase Open(string connectionString)
    {
        try
        {
            return new PostgresDatabase(new NpgsqlConnectionStringBuilder(connectionString));
        }
        catch (ArgumentException e)
        {
            throw new DatabaseFileException($"the PostgreSQL connection string is not valid ({e.Message.TrimEnd('.')}); give --postgres \"Host=...;Database=...;Username=...\"", e);
        }
    }

    public override string Description { get; }

    public override DbConnection OpenConnection() => _reads.OpenConnection();

    public override async ValueTask<DbConnection> OpenConnectionAsync(CancellationToken ct) => await _reads.OpenConnectionAsync(ct);

    public override WriteConnection OpenWriter()
    {
        var connection = new NpgsqlConnection(_writerConnectionString);
        try
        {
            connection.Open();
            // A commit returns once its WAL is flushed, whatever the database's default: the
            // server acknowledges a change only after that.
            using (var settings = new NpgsqlCommand("SET synchronous_commit = on; SET client_min_messages = warning", connection))
                settings.ExecuteNonQuery();
            // One server per database (or schema): ids are handed out from memory. The lock is
            // the session's, so it ends with the writer's connection, however the server ends;
            // the wait lets the session of a server killed a moment ago end first.
            using var lockCmd = new NpgsqlCommand("""
                SET lock_timeout = '1s';
                SELECT pg_advisory_lock(hashtext('xiake ' || COALESCE(current_schema(), '')));
                RESET lock_timeout;
                """, connection);
            try
            {
                lockCmd.ExecuteNonQuery();
            }
            catch (PostgresException e) when (e.SqlState == PostgresErrorCodes.LockNotAvailable)
            {
                throw new DatabaseInUseException($"the database {Description} is in use by another server", e);
            }
            return new Writer(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public override string Migration(string step) => InPostgresTypes(step);

    /// <summary>SQL written in SQLite's types, spelt for PostgreSQL: SQLite's INTEGER is 64 bits wide, PostgreSQL's 32.</summary>
    public static string InPostgresTypes(string sql) => IntegerType().Replace(sql, "BIGINT");

    public override long LayoutVersion(DbTransaction tx) =>
        Schema.Scalar(tx, "SELECT version FROM schema_versions WHERE feature = @feature", ("@feature", LayoutRow));

    public override void SetLayoutVersion(DbTransaction tx, int version) => Schema.SetVersion(tx, LayoutRow, version);

    public override DatabaseFileException? Explain(Exception e) => e switch
    {
        DatabaseFileException => null,
        NpgsqlException or TimeoutException => new DatabaseFileException(
            $"cannot use the {Description} ({e.Message.TrimEnd('.')}); check --postgres, that the database server runs and that the user may create tables there", e),
        _ => null,
    };

    public override ValueTask DisposeAsync() => _reads.DisposeAsync();

    [GeneratedRegex(@"\bINTEGER\b")]
    private static partial Regex IntegerType();

    private sealed class Writer(NpgsqlConnection connection) : WriteConnection(connection)
    {
        private readonly PostgresBatch _batch = new(connection);
        private NpgsqlTransaction? _transaction;

        public override WriteStatement Prepare(string sql, IEnumerable<string> names) => new PostgresWriteStatement(_batch, sql, names);

        public override void Begin()
        {
            _batch.Clear();
            _transaction = connection.BeginTransaction();
        }

        public override void Commit()
        {
            var transaction = _transaction ?? throw new InvalidOperationException("no transaction to commit");
            _batch.Send();
            _transaction = null;
            using (transaction) transaction.Commit();
        }

        public override void RollBackIfOpen()
        {
            _batch.Clear();
            var transaction = _transaction;
            _transaction = null;
            // A connection that broke has no transaction left to undo; the next BEGIN fails loudly.
            try
            {
                using (transaction) transaction?.Rollback();
            }
            catch (NpgsqlException) { }
            catch (InvalidOperationException) { }
        }

        public override void Dispose()
        {
            _batch.Dispose();
            base.Dispose();
        }
    }
}
