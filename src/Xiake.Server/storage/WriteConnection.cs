using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>The writer's connection: its transactions and its prepared statements.</summary>
internal abstract class WriteConnection(DbConnection connection) : IDisposable
{
    public DbConnection Connection { get; } = connection;

    /// <summary>Prepares <paramref name="sql"/> once; the values of a run come in the order of <paramref name="names"/>.</summary>
    public abstract WriteStatement Prepare(string sql, IEnumerable<string> names);

    public abstract void Begin();

    /// <summary>Returns once the transaction is durable.</summary>
    public abstract void Commit();

    /// <summary>After a failure: a transaction still open (a failed write, a failed COMMIT) is undone.</summary>
    public abstract void RollBackIfOpen();

    /// <summary>Called between two transactions, for the database's upkeep.</summary>
    public virtual void Committed() { }

    public virtual void Dispose() => Connection.Dispose();
}

/// <summary>
/// One of the writer's statements, prepared once; runs inside whatever transaction the connection
/// has open, at once or by the time the transaction commits.
/// </summary>
internal abstract class WriteStatement : IDisposable
{
    /// <summary>Binds the values and runs the statement.</summary>
    public abstract void Run(ReadOnlySpan<object> values);

    /// <summary>
    /// Runs an update that must find its row: when it changes none, the transaction fails with
    /// "<paramref name="what"/> (the first value) is not stored".
    /// </summary>
    public abstract void RunOnRow(string what, ReadOnlySpan<object> values);

    protected static InvalidOperationException NotStored(string what, ReadOnlySpan<object> values) => new($"{what} {values[0]} is not stored");

    public abstract void Dispose();
}
