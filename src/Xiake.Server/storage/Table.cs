using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>A table as its feature's migrations make it: its name and columns in order.</summary>
internal interface IStoredTable
{
    string Name { get; }

    IReadOnlyList<IColumn> Columns { get; }

    /// <summary>How many migration steps the table has: its creation and the steps after it.</summary>
    int Steps { get; }

    /// <summary>The SQL of step <paramref name="step"/> (from 1); empty when the step changes nothing of this table.</summary>
    string Step(int step);
}

/// <summary>
/// A table of rows of <typeparamref name="T"/>, declared by its columns. Its migration steps come
/// from them: step 1 creates the table with the columns of step 1, each later step adds its
/// columns; the table's <c>statements</c> (indexes, a fill of a new column) run after the
/// columns of their step. A released step never changes: a change of the table is a new step.
/// </summary>
internal sealed class Table<T> : IStoredTable
{
    private readonly Column<T>[] _columns;
    private readonly Column<T>[] _stored;
    private readonly string[] _constraints;
    private readonly (int Step, string Sql)[] _statements;

    /// <param name="constraints">Keys over several columns, at the end of CREATE TABLE (<c>PRIMARY KEY (player_id, lot)</c>).</param>
    /// <param name="statements">Statements that run after the columns of their step, in order.</param>
    public Table(string name, Column<T>[] columns, string[]? constraints = null, (int Step, string Sql)[]? statements = null)
    {
        Name = name;
        _columns = columns;
        _stored = [.. columns.Where(c => !c.IsOwner)];
        _constraints = constraints ?? [];
        _statements = statements ?? [];
        Steps = Math.Max(columns.Max(c => c.Step), _statements.Select(s => s.Step).DefaultIfEmpty(1).Max());
    }

    public string Name { get; }

    public IReadOnlyList<IColumn> Columns => _columns;

    public int Steps { get; }

    /// <summary>The columns read and written, owner aside, in the order of <see cref="Read"/> and <see cref="Values(T)"/>.</summary>
    public IReadOnlyList<Column<T>> Stored => _stored;

    /// <summary>The SELECT of the stored columns, in the order <see cref="Read"/> takes them, of the rows <paramref name="where"/> finds.</summary>
    public string Select(string where) => $"SELECT {string.Join(", ", _stored.Select(c => c.Name))} FROM {Name} {where}";

    /// <summary>The row with the reader's current row (selected by <see cref="Select"/>) read into it.</summary>
    public T Read(T row, DbDataReader reader)
    {
        for (int i = 0; i < _stored.Length; i++) row = _stored[i].Read(row, reader, i);
        return row;
    }

    /// <summary>The row's values in the order of <see cref="Stored"/>.</summary>
    public object[] Values(T row) => Values(row, _stored, 0);

    /// <summary>The owner's id, then the row's values: the parameters of <see cref="Insert"/> with <c>owned</c>.</summary>
    public object[] Values(long playerId, T row)
    {
        var values = Values(row, _stored, 1);
        values[0] = playerId;
        return values;
    }

    /// <summary>The values of <paramref name="columns"/> of the row, after <paramref name="before"/> places left for others.</summary>
    public static object[] Values(T row, IReadOnlyList<Column<T>> columns, int before)
    {
        var values = new object[before + columns.Count];
        for (int i = 0; i < columns.Count; i++) values[before + i] = columns[i].Write(row);
        return values;
    }

    /// <summary>The INSERT of a row, its player's id first when <paramref name="owned"/>; its parameters are <see cref="Parameters"/>.</summary>
    public string Insert(bool owned)
    {
        string[] names = [.. Names(owned)];
        return $"INSERT INTO {Name} ({string.Join(", ", names)}) VALUES ({string.Join(", ", names.Select(n => "@" + n))})";
    }

    public string[] Parameters(bool owned) => [.. Names(owned).Select(n => "@" + n)];

    /// <summary>The SET of an upsert that overwrites <paramref name="columns"/> with the row inserted.</summary>
    public static string Overwrite(IEnumerable<string> columns) => string.Join(", ", columns.Select(c => $"{c} = excluded.{c}"));

    private IEnumerable<string> Names(bool owned) => owned ? _stored.Select(c => c.Name).Prepend("player_id") : _stored.Select(c => c.Name);

    public string Step(int step)
    {
        var sql = new List<string>();
        var added = _columns.Where(c => c.Step == step).ToList();
        if (step == 1)
            sql.Add($"CREATE TABLE {Name} (\n    {string.Join(",\n    ", added.Select(c => $"{c.Name} {c.Definition}").Concat(_constraints))}\n);");
        else
            sql.AddRange(added.Select(c => $"ALTER TABLE {Name} ADD COLUMN {c.Name} {c.Definition};"));
        sql.AddRange(_statements.Where(s => s.Step == step).Select(s => s.Sql + ";"));
        return string.Join("\n", sql);
    }
}
