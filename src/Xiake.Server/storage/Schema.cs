using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>
/// Brings a database to every feature's latest tables, in one transaction. Each feature's version
/// is kept in <c>schema_versions</c>; the layout's version (SQLite's PRAGMA user_version, a row of
/// <c>schema_versions</c> on PostgreSQL) marks the layout: 1 and 2 were one wide players table,
/// <see cref="Version"/> is the tables per feature.
/// </summary>
internal static class Schema
{
    public const int Version = 3;

    public static void Migrate(DbConnection connection, Database database)
    {
        using var tx = connection.BeginTransaction();
        Exec(tx, database.Migration("CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL)"));
        long layout = database.LayoutVersion(tx);
        if (layout > Version)
            throw new InvalidOperationException($"database schema version {layout} is newer than this server ({Version})");
        bool wide = layout is > 0 and < Version;
        if (wide) WidePlayers.MoveAside(tx, layout);
        // The wide rows are copied into the tables as they were first made; later steps apply after.
        foreach (var feature in FeatureStores.All)
            Apply(tx, database, feature, wide ? WidePlayers.FilledVersion(feature.Feature) : feature.Migrations().Count);
        if (wide) WidePlayers.CopyAndDrop(tx);
        foreach (var feature in FeatureStores.All) Apply(tx, database, feature, feature.Migrations().Count);
        database.SetLayoutVersion(tx, Version);
        tx.Commit();
    }

    private static void Apply(DbTransaction tx, Database database, IFeatureTables feature, int upTo)
    {
        var steps = feature.Migrations();
        long applied = Scalar(tx, "SELECT version FROM schema_versions WHERE feature = @feature", ("@feature", feature.Feature));
        if (applied > steps.Count)
            throw new InvalidOperationException($"the {feature.Feature} tables are at version {applied}, newer than this server ({steps.Count})");
        if (applied >= upTo) return;
        for (int v = (int)applied; v < upTo; v++) Exec(tx, database.Migration(steps[v]));
        SetVersion(tx, feature.Feature, upTo);
    }

    public static void SetVersion(DbTransaction tx, string feature, int version) => Exec(tx, """
        INSERT INTO schema_versions (feature, version) VALUES (@feature, @version)
        ON CONFLICT (feature) DO UPDATE SET version = excluded.version
        """, ("@feature", feature), ("@version", version));

    public static long Scalar(DbTransaction tx, string sql, params (string Name, object Value)[] parameters)
    {
        using var cmd = Command(tx, sql, parameters);
        return cmd.ExecuteScalar() is long v ? v : 0;
    }

    public static void Exec(DbTransaction tx, string sql, params (string Name, object Value)[] parameters)
    {
        using var cmd = Command(tx, sql, parameters);
        cmd.ExecuteNonQuery();
    }

    private static DbCommand Command(DbTransaction tx, string sql, (string Name, object Value)[] parameters)
    {
        var cmd = tx.Connection!.Command(sql, parameters);
        cmd.Transaction = tx;
        return cmd;
    }
}
