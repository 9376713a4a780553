using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// A feature's one row per player, keyed by <c>player_id</c>. A player older than the feature has
/// none: it loads with its start values, and the first write of the part creates the row.
/// </summary>
internal sealed class PlayerRow(string table, Features part, string[] columns, Action<Player, DbDataReader> read, Func<Player, object[]> values) : IPlayerTable
{
    private readonly string _table = table;
    private readonly Features _part = part;
    private readonly string[] _columns = columns;
    private readonly Func<Player, object[]> _values = values;

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = $"SELECT {string.Join(", ", _columns)} FROM {_table} WHERE player_id = @id";
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        if (await r.ReadAsync(ct)) read(player, r);
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection, this);

    private sealed class Writer : FeatureWriter
    {
        private readonly PlayerRow _row;
        private readonly WriteStatement _upsert;

        public Writer(WriteConnection connection, PlayerRow row) : base(connection)
        {
            _row = row;
            string[] names = row._columns.Select(c => "@" + c).ToArray();
            _upsert = Prepare($"""
                INSERT INTO {row._table} (player_id, {string.Join(", ", row._columns)}) VALUES (@player_id, {string.Join(", ", names)})
                ON CONFLICT (player_id) DO UPDATE SET {string.Join(", ", row._columns.Select(c => $"{c} = excluded.{c}"))}
                """, ["@player_id", .. names]);
        }

        public override void Write(Change change)
        {
            if (change.Has(_row._part)) Run(_upsert, [change.Player.Id, .. _row._values(change.Player)]);
        }
    }
}
