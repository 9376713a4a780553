using Microsoft.Data.Sqlite;

namespace Xiake.Server.Storage;

/// <summary>
/// Brings a database to every feature's latest tables, in one transaction. Each feature's version
/// is kept in <c>schema_versions</c>; PRAGMA user_version marks the layout (1 and 2 were one wide
/// players table, <see cref="Version"/> is the tables per feature).
/// </summary>
internal static class Schema
{
    public const int Version = 3;

    public static void Migrate(SqliteConnection connection)
    {
        using var tx = connection.BeginTransaction();
        long layout = Scalar(tx, "PRAGMA user_version");
        if (layout > Version)
            throw new InvalidOperationException($"database schema version {layout} is newer than this server ({Version})");
        Exec(tx, "CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL)");
        bool wide = layout is > 0 and < Version;
        if (wide) WidePlayers.MoveAside(tx, layout);
        // The wide rows are copied into the tables as they were first made; later steps apply after.
        foreach (var feature in FeatureStores.All)
            Apply(tx, feature, wide ? WidePlayers.FilledVersion(feature.Feature) : feature.Migrations.Count);
        if (wide) WidePlayers.CopyAndDrop(tx);
        foreach (var feature in FeatureStores.All) Apply(tx, feature, feature.Migrations.Count);
        Exec(tx, $"PRAGMA user_version = {Version}");
        tx.Commit();
    }

    private static void Apply(SqliteTransaction tx, IFeatureTables feature, int upTo)
    {
        long applied = Scalar(tx, "SELECT version FROM schema_versions WHERE feature = $feature", ("$feature", feature.Feature));
        if (applied > feature.Migrations.Count)
            throw new InvalidOperationException($"the {feature.Feature} tables are at version {applied}, newer than this server ({feature.Migrations.Count})");
        if (applied >= upTo) return;
        for (int v = (int)applied; v < upTo; v++) Exec(tx, feature.Migrations[v]);
        Exec(tx, "INSERT OR REPLACE INTO schema_versions (feature, version) VALUES ($feature, $version)",
            ("$feature", feature.Feature), ("$version", upTo));
    }

    public static long Scalar(SqliteTransaction tx, string sql, params (string Name, object Value)[] parameters)
    {
        using var cmd = Command(tx, sql, parameters);
        return cmd.ExecuteScalar() is long v ? v : 0;
    }

    public static void Exec(SqliteTransaction tx, string sql, params (string Name, object Value)[] parameters)
    {
        using var cmd = Command(tx, sql, parameters);
        cmd.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteTransaction tx, string sql, (string Name, object Value)[] parameters)
    {
        var cmd = tx.Connection!.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        foreach (var (name, value) in parameters) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }
}
