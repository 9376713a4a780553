using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A feature's tables: their migrations and the writer of its part of a player.</summary>
internal interface IFeatureTables
{
    /// <summary>The feature's name in <c>schema_versions</c>.</summary>
    string Feature { get; }

    /// <summary>The schema steps in order. A released step never changes; a change of the tables is a new step at the end.</summary>
    IReadOnlyList<string> Migrations { get; }

    FeatureWriter CreateWriter(WriteConnection connection);
}

/// <summary>A feature's storage beside the account: it fills its part of a player the account row found.</summary>
internal interface IFeatureStore : IFeatureTables
{
    Task LoadAsync(DbConnection connection, Player player, CancellationToken ct);
}
