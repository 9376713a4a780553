using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// A feature's few rows per player, keyed by <c>player_id</c> and loaded in the order of the first
/// column. A change of the part rewrites the player's rows whole, so a retried transaction writes
/// the same rows again.
/// </summary>
internal sealed class PlayerRows(string table, Features part, string[] columns, Action<Player, DbDataReader> read, Func<Player, IEnumerable<object[]>> rows) : IPlayerTable
{
    private readonly string _table = table;
    private readonly Features _part = part;
    private readonly string[] _columns = columns;
    private readonly Func<Player, IEnumerable<object[]>> _rows = rows;

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = $"SELECT {string.Join(", ", _columns)} FROM {_table} WHERE player_id = @id ORDER BY {_columns[0]}";
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) read(player, r);
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection, this);

    private sealed class Writer : FeatureWriter
    {
        private readonly PlayerRows _rows;
        private readonly WriteStatement _clear, _insert;

        public Writer(WriteConnection connection, PlayerRows rows) : base(connection)
        {
            _rows = rows;
            string[] names = rows._columns.Select(c => "@" + c).ToArray();
            _clear = Prepare($"DELETE FROM {rows._table} WHERE player_id = @player_id", "@player_id");
            _insert = Prepare($"INSERT INTO {rows._table} (player_id, {string.Join(", ", rows._columns)}) VALUES (@player_id, {string.Join(", ", names)})",
                ["@player_id", .. names]);
        }

        public override void Write(Change change)
        {
            if (!change.Has(_rows._part)) return;
            long playerId = change.Player.Id;
            Run(_clear, playerId);
            foreach (object[] row in _rows._rows(change.Player)) Run(_insert, [playerId, .. row]);
        }
    }
}
