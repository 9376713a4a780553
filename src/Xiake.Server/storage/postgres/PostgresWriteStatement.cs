using System.Text.RegularExpressions;
using Npgsql;

namespace Xiake.Server.Storage;

/// <summary>
/// A statement of the PostgreSQL writer. A run adds the statement, its values bound, to the
/// transaction's batch (see <see cref="PostgresBatch"/>), which goes to the database in one round
/// trip; so a transaction of many commands costs a few round trips, not one per row.
/// </summary>
internal sealed partial class PostgresWriteStatement : WriteStatement
{
    private readonly PostgresBatch _batch;
    private readonly string _sql;
    private readonly int _count;

    public PostgresWriteStatement(PostgresBatch batch, string sql, IEnumerable<string> names)
    {
        _batch = batch;
        string[] order = [.. names];
        _count = order.Length;
        // Positional parameters spare the driver rewriting the names on every run.
        _sql = Placeholder().Replace(sql, m => Array.IndexOf(order, m.Value) is >= 0 and int i
            ? "$" + (i + 1)
            : throw new ArgumentException($"{m.Value} is not among the parameters given: {sql}"));
        if (order.FirstOrDefault(name => !Placeholder().Matches(sql).Any(m => m.Value == name)) is { } missing)
            throw new ArgumentException($"the statement has no parameter {missing}: {sql}");
        batch.Check(_sql);
    }

    public override void Run(ReadOnlySpan<object> values) => _batch.Add(Command(values), null);

    public override void RunOnRow(string what, ReadOnlySpan<object> values) => _batch.Add(Command(values), NotStored(what, values).Message);

    private NpgsqlBatchCommand Command(ReadOnlySpan<object> values)
    {
        if (values.Length != _count) throw new ArgumentException($"{values.Length} values for {_count} parameters");
        var command = new NpgsqlBatchCommand(_sql);
        foreach (object value in values) command.Parameters.Add(new NpgsqlParameter { Value = Stored(value) });
        return command;
    }

    // The columns are BIGINT or TEXT: flags and kinds are written as numbers, as SQLite keeps them.
    private static object Stored(object value) => value switch
    {
        null => DBNull.Value,
        bool v => v ? 1L : 0L,
        Enum v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture),
        _ => value,
    };

    public override void Dispose() { }

    [GeneratedRegex(@"@[a-z_][a-z_0-9]*")]
    private static partial Regex Placeholder();
}

/// <summary>
/// The writer's statements of the open transaction, sent together: when the transaction commits,
/// or once so many have gathered that the driver's buffers should not hold more. An update that
/// had to find its row and found none fails the transaction.
/// </summary>
internal sealed class PostgresBatch(NpgsqlConnection connection) : IDisposable
{
    private const int Largest = 1000;

    private readonly NpgsqlBatch _batch = new(connection);
    private readonly List<(int Index, string Missing)> _mustChange = [];

    public void Add(NpgsqlBatchCommand command, string? missing)
    {
        if (missing is not null) _mustChange.Add((_batch.BatchCommands.Count, missing));
        _batch.BatchCommands.Add(command);
        if (_batch.BatchCommands.Count >= Largest) Send();
    }

    public void Send()
    {
        if (_batch.BatchCommands.Count == 0) return;
        try
        {
            _batch.ExecuteNonQuery();
            foreach (var (index, missing) in _mustChange)
                if (_batch.BatchCommands[index].RecordsAffected == 0) throw new InvalidOperationException(missing);
        }
        finally
        {
            Clear();
        }
    }

    public void Clear()
    {
        _batch.BatchCommands.Clear();
        _mustChange.Clear();
    }

    /// <summary>Has the database parse and plan the statement, so that tables or columns other than the version says fail at start.</summary>
    public void Check(string sql)
    {
        using var cmd = new NpgsqlCommand($"PREPARE written_by_server AS {sql}; DEALLOCATE written_by_server", connection);
        cmd.ExecuteNonQuery();
    }

    public void Dispose() => _batch.Dispose();
}
