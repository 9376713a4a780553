/*
 * Compares the tables a database really has with the columns the stores declare, once per database
 * kind and starting state. The test optionally runs the script from Released on an empty database,
 * opens and closes the store so that its migrations run, then reads the catalog through TableNames
 * and Stored. Declared and Stored both turn each column into one line of text through Describe and
 * sort the lines ordinally, so a mismatch shows as two differing strings. The differences between
 * the SQLite and PostgreSQL catalogs are evened out in Stored, before anything is compared.
 */
using System.Data.Common;
using System.Text.RegularExpressions;
using Xiake.Server.Storage;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

/// <summary>
/// The stores declare their columns; the migrations make the tables. Both must agree, on both
/// databases: on a new database, and on one whose tables an earlier server made and today's
/// steps brought forward (a released step whose meaning changed would show there).
/// </summary>
public partial class StoredTablesTests
{
    [Theory]
    [InlineData(TestStore.Sqlite, false)]
    [InlineData(TestStore.Sqlite, true)]
    [InlineData(TestStore.Postgres, false)]
    [InlineData(TestStore.Postgres, true)]
    public async Task Every_table_holds_exactly_the_columns_its_store_declares(TestStore store, bool madeByAnEarlierServer)
    {
        using var db = new StandaloneDatabase(store);
        // Runs before the store is opened, so the migrations meet existing tables instead of an
        // empty database. The inner using closes this connection before OpenStore.
        if (madeByAnEarlierServer)
            using (var connection = db.Open()) Exec(connection, Released(store));
        // Opened only for its effect on the tables; it is disposed at once, and the checks below
        // read the result over a connection of their own.
        await db.OpenStore().DisposeAsync();

        using var tables = db.Open();
        var declared = FeatureStores.All.SelectMany(f => f.Tables).ToList();
        // Compared in both directions: a declared table that was never made fails, and so does a
        // table left in the database that no store declares. schema_versions is taken out because
        // it records versions and belongs to no store's declaration.
        Assert.Equal(declared.Select(t => t.Name).Order(), TableNames(tables, store).Where(t => t != "schema_versions").Order());
        foreach (var table in declared)
            Assert.Equal(Declared(table), Stored(tables, table.Name, store));
    }

    private static string Released(TestStore store) =>
        store == TestStore.Sqlite
            ? $"{SchemaVersions};{ReleasedTables.Tables}{ReleasedTables.Versions} PRAGMA user_version = {ReleasedTables.Layout};"
            : PostgresDatabase.InPostgresTypes($"{SchemaVersions};{ReleasedTables.Tables}{ReleasedTables.Versions}")
              + $"INSERT INTO schema_versions (feature, version) VALUES ('layout', {ReleasedTables.Layout});";

    /// <summary>
    /// Kept here because ReleasedTables.Tables does not create this table, although its Versions
    /// insert needs it. It has no closing semicolon; Released adds one.
    /// </summary>
    private const string SchemaVersions = "CREATE TABLE schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL)";

    // name, type, whether it may be null, default; in name order, since a later step's column may stand anywhere.
    private static IEnumerable<string> Declared(IStoredTable table) =>
        table.Columns.Select(c => Describe(c.Name, c.Type, c.Constraints is { } k && !k.Contains("NOT NULL") && !k.Contains("PRIMARY KEY"), c.Default))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Reads one table's columns from the database catalog in the form Declared produces. A table
    /// that does not exist gives no rows, and so an empty sequence, not an error.
    /// </summary>
    private static IEnumerable<string> Stored(DbConnection connection, string table, TestStore store)
    {
        var columns = new List<string>();
        using var cmd = connection.CreateCommand();
        // Both queries return name, type, nullability and default in that order, so one reader
        // loop serves both. SQLite reports notnull = 0 for an INTEGER PRIMARY KEY, hence the extra
        // pk test; Declared likewise counts PRIMARY KEY as not nullable. The quotes around notnull
        // are needed because NOTNULL is an SQLite keyword.
        cmd.CommandText = store == TestStore.Sqlite
            ? $"SELECT name, type, \"notnull\" = 0 AND pk = 0, dflt_value FROM pragma_table_info('{table}')"
            : $"""
              SELECT column_name, data_type, is_nullable = 'YES', column_default FROM information_schema.columns
              WHERE table_schema = current_schema() AND table_name = '{table}'
              """;
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            // Maps PostgreSQL's type names to the ones the stores declare. Any other type passes
            // through unchanged, so a PostgreSQL column made as integer instead of bigint stays
            // "integer" and fails the comparison.
            string type = r.GetString(1) switch { "bigint" => "INTEGER", "text" => "TEXT", var t => t };
            string? value = r.IsDBNull(3) ? null : r.GetString(3);
            // PostgreSQL gives a default with its cast, a negative number quoted: '-1'::integer.
            if (store == TestStore.Postgres && value is not null)
            {
                // For example '-1'::integer becomes '-1' here and -1 after the trim below, while
                // '0,0,0'::text becomes '0,0,0' and keeps its quotes, as a text default has them
                // in the SQL too.
                value = Cast().Replace(value, "");
                if (type == "INTEGER") value = value.Trim('\'');
            }
            // The nullability arrives as a number from SQLite and as a boolean from PostgreSQL;
            // Convert.ToBoolean accepts both.
            columns.Add(Describe(r.GetString(0), type, Convert.ToBoolean(r.GetValue(2)), value));
        }
        // Order sorts lazily, when the caller enumerates, but it works on the filled list, so it
        // does not matter that the reader is closed by then.
        return columns.Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// The one text form for both sides, such as "monster_choice INTEGER NOT NULL DEFAULT -1". A
    /// null value means no default and leaves that part out.
    /// </summary>
    private static string Describe(string name, string type, bool nullable, string? value) =>
        $"{name} {type}{(nullable ? "" : " NOT NULL")}{(value is null ? "" : " DEFAULT " + value)}";

    private static IEnumerable<string> TableNames(DbConnection connection, TestStore store)
    {
        using var cmd = connection.CreateCommand();
        // The type filter keeps indexes out of SQLite's list; current_schema() keeps PostgreSQL's
        // system tables and other schemas out.
        cmd.CommandText = store == TestStore.Sqlite
            ? "SELECT name FROM sqlite_schema WHERE type = 'table'"
            : "SELECT table_name FROM information_schema.tables WHERE table_schema = current_schema()";
        using var r = cmd.ExecuteReader();
        var names = new List<string>();
        while (r.Read()) names.Add(r.GetString(0));
        return names;
    }

    private static void Exec(DbConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Matches a cast only at the very end of a default, with lower-case letters and spaces in the
    /// type name, so the value before it is left alone.
    /// </summary>
    [GeneratedRegex(@"::[a-z ]+$")]
    private static partial Regex Cast();
}
