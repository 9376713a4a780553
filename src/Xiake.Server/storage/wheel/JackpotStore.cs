using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The wheel's pool: one row, written in the transaction of the draw that changed it.</summary>
internal sealed class JackpotStore : IFeatureTables
{
    public string Feature => "jackpot";

    public IReadOnlyList<string> Migrations { get; } =
    [
        $"""
        CREATE TABLE jackpot (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            pool INTEGER NOT NULL,
            draws INTEGER NOT NULL
        );
        INSERT INTO jackpot (id, pool, draws) VALUES (1, {Jackpot.Start}, 0);
        """,
    ];

    public static Jackpot Load(DbConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT pool, draws FROM jackpot WHERE id = 1";
        using var r = cmd.ExecuteReader();
        return r.Read() ? new Jackpot(r.GetInt64(0), r.GetInt64(1)) : new Jackpot(Jackpot.Start, 0);
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection);

    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _update;

        public Writer(WriteConnection connection) : base(connection) =>
            _update = Prepare("UPDATE jackpot SET pool = @pool, draws = @draws WHERE id = 1 AND draws < @draws", "@pool", "@draws");

        public override void Write(Change change)
        {
            if (change.Jackpot is { } pool) Run(_update, pool.Pool, pool.Draw);
        }
    }
}
