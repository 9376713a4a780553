using Microsoft.Data.Sqlite;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Xiake.Server.Storage;

/// <summary>
/// A statement of the SQLite writer, prepared once on its connection and then bound and stepped
/// directly: a <see cref="SqliteCommand"/> makes binders, a reader and boxed options on every run,
/// and the writer runs several per battle. Runs inside whatever transaction the connection has open.
/// </summary>
internal sealed class SqliteWriteStatement : WriteStatement
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;
    private readonly int[] _slots;

    public SqliteWriteStatement(SqliteConnection connection, string sql, IEnumerable<string> names)
    {
        _db = connection.Handle!;
        Check(sqlite3_prepare_v2(_db, sql, out _statement));
        _slots = [.. names.Select(name => sqlite3_bind_parameter_index(_statement, name))];
        if (Array.IndexOf(_slots, 0) is >= 0 and int missing)
            throw new ArgumentException($"the statement has no parameter {names.ElementAt(missing)}: {sql}");
    }

    public override void Run(ReadOnlySpan<object> values) => Step(values);

    public override void RunOnRow(string what, ReadOnlySpan<object> values)
    {
        if (Step(values) == 0) throw NotStored(what, values);
    }

    /// <summary>Binds the values, runs the statement and returns the rows it changed.</summary>
    private int Step(ReadOnlySpan<object> values)
    {
        if (values.Length != _slots.Length) throw new ArgumentException($"{values.Length} values for {_slots.Length} parameters");
        try
        {
            for (int i = 0; i < values.Length; i++) Check(Bind(_slots[i], values[i]));
            int rc = sqlite3_step(_statement);
            if (rc != SQLITE_DONE) Check(rc);
            return sqlite3_changes(_db);
        }
        finally
        {
            sqlite3_reset(_statement);
        }
    }

    // The types the stores write, bound as Microsoft.Data.Sqlite would bind them.
    private int Bind(int slot, object value) => value switch
    {
        null or DBNull => sqlite3_bind_null(_statement, slot),
        bool v => sqlite3_bind_int(_statement, slot, v ? 1 : 0),
        int v => sqlite3_bind_int(_statement, slot, v),
        long v => sqlite3_bind_int64(_statement, slot, v),
        double v => sqlite3_bind_double(_statement, slot, v),
        string v => sqlite3_bind_text(_statement, slot, v),
        byte[] v => sqlite3_bind_blob(_statement, slot, v),
        Enum v => sqlite3_bind_int64(_statement, slot, Convert.ToInt64(v)),
        _ => throw new ArgumentException($"cannot write a {value.GetType().Name}"),
    };

    private void Check(int rc)
    {
        if (rc is not SQLITE_OK and not SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, _db);
    }

    public override void Dispose() => _statement.Dispose();
}
