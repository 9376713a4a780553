using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A feature's tables: their migrations and the writer of its part of a player.</summary>
internal interface IFeatureTables
{
    /// <summary>The feature's name in <c>schema_versions</c>.</summary>
    string Feature { get; }

    /// <summary>The feature's tables, declared by their columns; the migration steps are theirs (see <see cref="FeatureTables.Migrations"/>).</summary>
    IReadOnlyList<IStoredTable> Tables { get; }

    FeatureWriter CreateWriter(WriteConnection connection);
}

/// <summary>A feature's storage beside the account: it fills its part of a player the account row found.</summary>
internal interface IFeatureStore : IFeatureTables
{
    Task LoadAsync(DbConnection connection, Player player, CancellationToken ct);
}

internal static class FeatureTables
{
    /// <summary>The feature's schema steps in order: step n of each of its tables, in the tables' order.</summary>
    public static IReadOnlyList<string> Migrations(this IFeatureTables feature) =>
    [
        .. Enumerable.Range(1, feature.Tables.Max(t => t.Steps))
            .Select(step => string.Join("\n", feature.Tables.Select(t => t.Step(step)).Where(sql => sql.Length > 0))),
    ];
}
