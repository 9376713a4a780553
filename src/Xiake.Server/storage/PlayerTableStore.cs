/*
 * Joins several player tables into one feature store: a load fills the same player from each table
 * in turn, and a write passes the change to each table's own writer, which decides whether its
 * part is named.
 */
using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>A feature kept wholly in player tables, loaded and written in the order given.</summary>
internal abstract class PlayerTableStore(params IPlayerTable[] tables) : IFeatureStore
{
    public abstract string Feature { get; }

    public IReadOnlyList<IStoredTable> Tables { get; } = [.. tables.Select(t => t.Table)];

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        // Each load is awaited before the next starts, so their readers do not overlap on the
        // shared connection.
        foreach (var table in tables) await table.LoadAsync(connection, player, ct);
    }

    /// <summary>
    /// A lone table's writer is returned as it is; otherwise the writers are wrapped to act as one.
    /// </summary>
    public FeatureWriter CreateWriter(WriteConnection connection) => tables is [var only]
        ? only.CreateWriter(connection)
        : new Writers(connection, [.. tables.Select(t => t.CreateWriter(connection))]);

    private sealed class Writers(WriteConnection connection, FeatureWriter[] writers) : FeatureWriter(connection)
    {
        public override void Write(Change change)
        {
            foreach (var writer in writers) writer.Write(change);
        }

        public override void Dispose()
        {
            foreach (var writer in writers) writer.Dispose();
            base.Dispose();
        }
    }
}
