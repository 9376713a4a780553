using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A table of rows keyed by <c>player_id</c> that fills its part of a player and writes it back.</summary>
internal interface IPlayerTable
{
    IStoredTable Table { get; }

    Task LoadAsync(DbConnection connection, Player player, CancellationToken ct);

    FeatureWriter CreateWriter(WriteConnection connection);
}
