using System.Text.RegularExpressions;
using Npgsql;

namespace Xiake.Server.Storage;

/// <summary>A statement of the PostgreSQL writer: one command whose parameters are bound anew on each run.</summary>
internal sealed partial class PostgresWriteStatement : WriteStatement
{
    private readonly NpgsqlCommand _command;
    private readonly NpgsqlParameter[] _slots;

    public PostgresWriteStatement(NpgsqlConnection connection, string sql, IEnumerable<string> names)
    {
        var used = Placeholder().Matches(sql).Select(m => m.Value).ToHashSet();
        _command = new NpgsqlCommand(sql, connection);
        _slots = [.. names.Select(name => used.Contains(name)
            ? _command.Parameters.Add(new NpgsqlParameter { ParameterName = name })
            : throw new ArgumentException($"the statement has no parameter {name}: {sql}"))];
    }

    public override int Run(ReadOnlySpan<object> values)
    {
        if (values.Length != _slots.Length) throw new ArgumentException($"{values.Length} values for {_slots.Length} parameters");
        for (int i = 0; i < values.Length; i++) _slots[i].Value = Stored(values[i]);
        return _command.ExecuteNonQuery();
    }

    // The columns are BIGINT or TEXT: flags and kinds are written as numbers, as SQLite keeps them.
    private static object Stored(object value) => value switch
    {
        null => DBNull.Value,
        bool v => v ? 1L : 0L,
        Enum v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture),
        _ => value,
    };

    public override void Dispose() => _command.Dispose();

    [GeneratedRegex(@"@[a-z_][a-z_0-9]*")]
    private static partial Regex Placeholder();
}
