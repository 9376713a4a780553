/*
 * Keeps the wheel's pool and its draw count in a one-row table. Load turns that row into a
 * Jackpot, and the Writer from CreateWriter updates it for each Change that carries a pool. The
 * stored draw number decides whether an update takes effect.
 */
using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The wheel's pool: one row, written in the transaction of the draw that changed it.</summary>
internal sealed class JackpotStore : IFeatureTables
{
    /// <summary>
    /// Kept apart from id because the writer takes its SET list, parameters and values from this
    /// one order.
    /// </summary>
    private static readonly Column<PoolWrite>[] PoolColumns =
    [
        Column<PoolWrite>.Long("pool", w => w.Pool, (w, v) => w with { Pool = v }, defaultValue: null),
        Column<PoolWrite>.Long("draws", w => w.Draw, (w, v) => w with { Draw = v }, defaultValue: null),
    ];

    /// <summary>
    /// PoolWrite has no id: the getter gives 1 and the setter drops what it reads. The insert seeds
    /// the row that the writer's UPDATE needs to match.
    /// </summary>
    private static readonly Table<PoolWrite> Pool = new("jackpot",
        [Column<PoolWrite>.Long("id", _ => 1, (w, _) => w, constraints: "PRIMARY KEY CHECK (id = 1)"), .. PoolColumns],
        statements: [(1, $"INSERT INTO jackpot (id, pool, draws) VALUES (1, {Jackpot.Start}, 0)")]);

    public string Feature => "jackpot";

    public IReadOnlyList<IStoredTable> Tables { get; } = [Pool];

    public static Jackpot Load(DbConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = Pool.Select("WHERE id = 1");
        using var r = cmd.ExecuteReader();
        // Without a row, the result equals what the insert seeds.
        var stored = r.Read() ? Pool.Read(default, r) : new PoolWrite(Jackpot.Start, 0);
        return new Jackpot(stored.Pool, stored.Draw);
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection);

    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _update;

        // A later draw's write wins whatever order the draws commit in.
        public Writer(WriteConnection connection) : base(connection) =>
            _update = Prepare($"UPDATE jackpot SET {string.Join(", ", PoolColumns.Select(c => $"{c.Name} = @{c.Name}"))} WHERE id = 1 AND draws < @draws",
                PoolColumns.Select(c => "@" + c.Name));

        /// <summary>
        /// With draw 7 stored, a write for draw 6 matches no row.
        /// </summary>
        public override void Write(Change change)
        {
            if (change.Jackpot is { } pool) Run(_update, Table<PoolWrite>.Values(pool, PoolColumns, 0));
        }
    }
}
