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

/// <summary>One of the writer's statements, prepared once; runs inside whatever transaction the connection has open.</summary>
internal abstract class WriteStatement : IDisposable
{
    /// <summary>Binds the values, runs the statement and returns the rows it changed.</summary>
    public abstract int Run(ReadOnlySpan<object> values);

    public abstract void Dispose();
}
