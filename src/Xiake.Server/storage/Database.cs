using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>
/// What the stores need of the database they run on, where SQLite and PostgreSQL differ: how
/// connections open, how the writer's session is set up (pragmas or settings) and its statements
/// run, where the layout's version is kept and how the migrations' column types are spelt. The
/// stores' SQL is common to both: <c>@name</c> parameters and <c>ON CONFLICT</c> upserts.
/// </summary>
internal abstract class Database : IAsyncDisposable
{
    /// <summary>The database as messages name it: the file, or the PostgreSQL database and host.</summary>
    public abstract string Description { get; }

    /// <summary>A connection of its own for reads, open.</summary>
    public abstract DbConnection OpenConnection();

    public abstract ValueTask<DbConnection> OpenConnectionAsync(CancellationToken ct);

    /// <summary>The writer's one connection, set for durable commits; while it is open no other server takes the database.</summary>
    public abstract WriteConnection OpenWriter();

    /// <summary>A migration step spelt for this database; the steps are written in SQLite's types.</summary>
    public virtual string Migration(string step) => step;

    /// <summary>The version of the layout as a whole (see <see cref="Schema"/>); 0 for a new database.</summary>
    public abstract long LayoutVersion(DbTransaction tx);

    public abstract void SetLayoutVersion(DbTransaction tx, int version);

    /// <summary>
    /// The column that orders a table's rows as they were inserted, for a table without a key of
    /// its own: SQLite's rowid; on PostgreSQL the row's place, which keeps that order as long as
    /// no row is updated (the operator's gift-code items are only ever inserted).
    /// </summary>
    public static string InsertionOrder(DbConnection connection) => connection is Npgsql.NpgsqlConnection ? "ctid" : "rowid";

    /// <summary>The failure to open, as the one sentence the operator reads; null when it is not the database's.</summary>
    public abstract DatabaseFileException? Explain(Exception e);

    public abstract ValueTask DisposeAsync();

    /// <summary>Whether a write failed on a constraint (a unique name taken meanwhile), on either database.</summary>
    public static bool IsConstraintViolation(Exception e) =>
        e is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteDatabase.ConstraintViolation }
        || e is Npgsql.PostgresException postgres && postgres.SqlState.StartsWith("23", StringComparison.Ordinal); // integrity constraints
}
