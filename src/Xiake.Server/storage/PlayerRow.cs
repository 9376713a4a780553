using System.Data.Common;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// A feature's one row per player, keyed by <c>player_id</c>. A player older than the feature has
/// none: it loads with its start values, and the first write of the part creates the row.
/// </summary>
/// <param name="loaded">Runs after a stored row was read, for a check across its columns.</param>
/// <param name="statements">The table's statements beside its columns (see <see cref="Table{T}"/>).</param>
internal sealed class PlayerRow(string table, Features part, Column<Player>[] columns, Action<Player>? loaded = null, (int Step, string Sql)[]? statements = null)
    : IPlayerTable
{
    private readonly Table<Player> _table = new(table, [Column<Player>.Owner(key: true), .. columns], statements: statements);
    private readonly Features _part = part;

    public IStoredTable Table => _table;

    public async Task LoadAsync(DbConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = _table.Select("WHERE player_id = @id");
        cmd.Bind("@id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        if (!await r.ReadAsync(ct)) return;
        _table.Read(player, r);
        loaded?.Invoke(player);
    }

    public FeatureWriter CreateWriter(WriteConnection connection) => new Writer(connection, this);

    private sealed class Writer : FeatureWriter
    {
        private readonly PlayerRow _row;
        private readonly WriteStatement _upsert;

        public Writer(WriteConnection connection, PlayerRow row) : base(connection)
        {
            _row = row;
            var table = row._table;
            _upsert = Prepare($"{table.Insert(owned: true)} ON CONFLICT (player_id) DO UPDATE SET {Table<Player>.Overwrite(table.Stored.Select(c => c.Name))}",
                table.Parameters(owned: true));
        }

        public override void Write(Change change)
        {
            if (change.Has(_row._part)) Run(_upsert, _row._table.Values(change.Player.Id, change.Player));
        }
    }
}
