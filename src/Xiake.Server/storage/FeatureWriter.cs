namespace Xiake.Server.Storage;

/// <summary>A feature's prepared statements on the writer connection.</summary>
internal abstract class FeatureWriter(WriteConnection connection) : IDisposable
{
    private readonly List<WriteStatement> _statements = [];

    /// <summary>Writes what the change says of this feature; nothing when the command changed none of it.</summary>
    public abstract void Write(Change change);

    protected WriteStatement Prepare(string sql, params IEnumerable<string> names)
    {
        var statement = connection.Prepare(sql, names);
        _statements.Add(statement);
        return statement;
    }

    /// <summary>Binds the values in parameter order and runs the statement.</summary>
    protected static void Run(WriteStatement statement, params ReadOnlySpan<object> values) => statement.Run(values);

    /// <summary>Runs an update that must find its row (keyed by the first value), else the transaction fails.</summary>
    protected static void RunOnRow(WriteStatement statement, string what, params ReadOnlySpan<object> values) => statement.RunOnRow(what, values);

    public virtual void Dispose()
    {
        foreach (var statement in _statements) statement.Dispose();
    }
}
