using Microsoft.Data.Sqlite;

namespace Xiake.Server.Storage;

/// <summary>A feature's prepared statements on the writer connection.</summary>
internal abstract class FeatureWriter(SqliteConnection connection) : IDisposable
{
    private readonly List<SqliteCommand> _commands = [];

    /// <summary>Writes what the change says of this feature; nothing when the command changed none of it.</summary>
    public abstract void Write(Change change);

    public virtual void Enlist(SqliteTransaction tx)
    {
        foreach (var cmd in _commands)
        {
            cmd.Transaction = tx;
            cmd.Prepare();
        }
    }

    protected SqliteCommand Prepare(string sql, params IEnumerable<string> names)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (string name in names) cmd.Parameters.Add(new SqliteParameter { ParameterName = name });
        _commands.Add(cmd);
        return cmd;
    }

    /// <summary>Binds the values in parameter order and runs the statement; returns the rows it changed.</summary>
    protected static int Run(SqliteCommand cmd, params object[] values)
    {
        for (int i = 0; i < values.Length; i++) cmd.Parameters[i].Value = values[i];
        return cmd.ExecuteNonQuery();
    }

    public virtual void Dispose()
    {
        foreach (var cmd in _commands) cmd.Dispose();
    }
}
