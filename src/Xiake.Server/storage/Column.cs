using System.Data.Common;
using System.Globalization;

namespace Xiake.Server.Storage;

/// <summary>A column as the table holds it, whatever its rows are.</summary>
internal interface IColumn
{
    string Name { get; }
    string Type { get; }
    string? Default { get; }
    string? Constraints { get; }
}

/// <summary>
/// One stored column of rows of <typeparamref name="T"/>, declared once: its name, its SQL
/// (SQLite's types, spelt for PostgreSQL by <see cref="Database.Migration"/>), the migration step
/// that added it, how a stored value is read into a row and how a row's value is written.
/// </summary>
internal sealed class Column<T> : IColumn
{
    private readonly Func<T, DbDataReader, int, T>? _read;
    private readonly Func<T, object>? _write;

    private Column(string name, string type, string? defaultValue, string? constraints, int step, Func<T, DbDataReader, int, T>? read, Func<T, object>? write)
    {
        if (step < 1) throw new ArgumentOutOfRangeException(nameof(step), "a column is added by step 1 or later");
        Name = name;
        Type = type;
        Default = constraints is null ? defaultValue : null;
        Constraints = constraints;
        Step = step;
        _read = read;
        _write = write;
    }

    public string Name { get; }

    /// <summary>INTEGER (64 bits) or TEXT.</summary>
    public string Type { get; }

    /// <summary>The default as SQL (<c>0</c>, <c>'0,0,0'</c>); null for none.</summary>
    public string? Default { get; }

    /// <summary>Keys or uniqueness in place of NOT NULL and the default (<c>PRIMARY KEY</c>); null for a plain column.</summary>
    public string? Constraints { get; }

    /// <summary>What follows the name in CREATE TABLE.</summary>
    public string Definition => Constraints is not null ? $"{Type} {Constraints}" : Default is null ? $"{Type} NOT NULL" : $"{Type} NOT NULL DEFAULT {Default}";

    /// <summary>The table's migration step that added the column: 1 is the table's creation, a later one an ALTER TABLE.</summary>
    public int Step { get; }

    /// <summary>The <c>player_id</c> of the player whose row it is: taken from the change, never read back.</summary>
    public bool IsOwner => _write is null;

    /// <summary>The row with the stored value at <paramref name="ordinal"/> read into it (a record is copied).</summary>
    public T Read(T row, DbDataReader reader, int ordinal) => _read is null ? row : _read(row, reader, ordinal);

    public object Write(T row) => _write is null ? throw new InvalidOperationException($"{Name} is the owner's id") : _write(row);

    /// <summary>The owning player's id; <paramref name="key"/> when the table holds one row per player.</summary>
    public static Column<T> Owner(bool key = false) =>
        new("player_id", "INTEGER", null, key ? "PRIMARY KEY REFERENCES players(id)" : "NOT NULL REFERENCES players(id)", 1, null, null);

    /// <summary>A 32-bit number, read capped (see <see cref="StoredNumbers"/>); <paramref name="defaultValue"/> null for none.</summary>
    public static Column<T> Int(string name, Func<T, int> get, Action<T, int> set, int? defaultValue = 0, int step = 1, string? constraints = null) =>
        Int(name, get, Setting(set), defaultValue, step, constraints);

    /// <summary>A 32-bit number of a record, read by copying the record with it.</summary>
    public static Column<T> Int(string name, Func<T, int> get, Func<T, int, T> with, int? defaultValue = 0, int step = 1, string? constraints = null) =>
        new(name, "INTEGER", defaultValue?.ToString(CultureInfo.InvariantCulture), constraints, step,
            (row, r, i) => with(row, r.GetCapped(i)), row => get(row));

    public static Column<T> Long(string name, Func<T, long> get, Action<T, long> set, long? defaultValue = 0, int step = 1, string? constraints = null) =>
        Long(name, get, Setting(set), defaultValue, step, constraints);

    public static Column<T> Long(string name, Func<T, long> get, Func<T, long, T> with, long? defaultValue = 0, int step = 1, string? constraints = null) =>
        new(name, "INTEGER", defaultValue?.ToString(CultureInfo.InvariantCulture), constraints, step,
            (row, r, i) => with(row, r.GetInt64(i)), row => get(row));

    public static Column<T> Text(string name, Func<T, string> get, Action<T, string> set, string? defaultValue = "", int step = 1, string? constraints = null) =>
        Text(name, get, Setting(set), defaultValue, step, constraints);

    public static Column<T> Text(string name, Func<T, string> get, Func<T, string, T> with, string? defaultValue = "", int step = 1, string? constraints = null) =>
        new(name, "TEXT", defaultValue is null ? null : $"'{defaultValue.Replace("'", "''", StringComparison.Ordinal)}'", constraints, step,
            (row, r, i) => with(row, r.GetString(i)), row => get(row));

    /// <summary>A yes or no, stored as 1 or 0.</summary>
    public static Column<T> Flag(string name, Func<T, bool> get, Action<T, bool> set, int step = 1) =>
        Int(name, row => get(row) ? 1 : 0, (row, v) => set(row, v != 0), 0, step);

    /// <summary>A day (see <see cref="Days"/>), empty for none.</summary>
    public static Column<T> Day(string name, Func<T, DateOnly> get, Action<T, DateOnly> set, int step = 1) =>
        Text(name, row => Days.Write(get(row)), (row, v) => set(row, Days.Read(v)), "", step);

    /// <summary>A fixed array of numbers in one text column (see <see cref="Storage.Numbers"/>).</summary>
    public static Column<T> NumberList(string name, Func<T, int[]> array, string defaultValue, int step = 1) =>
        Text(name, row => Storage.Numbers.Join(array(row)),
            (row, v) => Storage.Numbers.Parse(v, array(row).Length).CopyTo(array(row), 0), defaultValue, step);

    /// <summary>A fixed array of switches in one text column, as numbers 1 and 0.</summary>
    public static Column<T> FlagList(string name, Func<T, bool[]> array, string defaultValue, int step = 1) =>
        Text(name, row => Storage.Numbers.Join(array(row).Select(f => f ? 1 : 0)),
            (row, v) => Storage.Numbers.Parse(v, array(row).Length).Select(n => n != 0).ToArray().CopyTo(array(row), 0), defaultValue, step);

    private static Func<T, TValue, T> Setting<TValue>(Action<T, TValue> set) => (row, value) =>
    {
        set(row, value);
        return row;
    };
}
