using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// A feature's few rows per player, keyed by <c>player_id</c> (the owner among the columns) and
/// loaded in the order of the first other column. A change of the part rewrites the player's rows
/// whole, so a retried transaction writes the same rows again.
/// </summary>
/// <param name="blank">A row to read a stored one into.</param>
/// <param name="rows">The player's rows to write.</param>
/// <param name="add">Puts a row read into the player.</param>
internal sealed class PlayerRows<TRow>(Table<TRow> table, Features part, Func<TRow> blank, Func<Player, IEnumerable<TRow>> rows, Action<Player, TRow> add)
    : IPlayerTable
{
    private readonly Table<TRow> _table = table;
    private readonly Features _part = part;
    private readonly Func<Player, IEnumerable<TRow>> _rows = rows;

    public IStoredTable Table => _table;

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = _table.Select($"WHERE player_id = @id ORDER BY {_table.Stored[0].Name}");
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) add(player, _table.Read(blank(), r));
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection, this);

    private sealed class Writer : FeatureWriter
    {
        private readonly PlayerRows<TRow> _rows;
        private readonly WriteStatement _clear, _insert;

        public Writer(WriteConnection connection, PlayerRows<TRow> rows) : base(connection)
        {
            _rows = rows;
            var table = rows._table;
            _clear = Prepare($"DELETE FROM {table.Name} WHERE player_id = @player_id", "@player_id");
            _insert = Prepare(table.Insert(owned: true), table.Parameters(owned: true));
        }

        public override void Write(Change change)
        {
            if (!change.Has(_rows._part)) return;
            long playerId = change.Player.Id;
            Run(_clear, playerId);
            foreach (TRow row in _rows._rows(change.Player)) Run(_insert, _rows._table.Values(playerId, row));
        }
    }
}
