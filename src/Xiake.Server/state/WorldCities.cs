using System.Data.Common;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.State;

/// <summary>
/// Which player's city stands on each cell, read from the stored cities on first use and kept in
/// memory after: one city per cell is decided here, under one lock, before anything is written
/// (a move claims its new cell at once and gives the old one up once the move is written).
/// </summary>
internal sealed class WorldCities(IGameStore store)
{
    private readonly Dictionary<(int X, int Y), long> _owners = [];
    private readonly object _gate = new();
    private Task? _loading;

    /// <summary>Every use waits for the stored cities first; they are read once.</summary>
    public Task ReadyAsync()
    {
        lock (_gate) return _loading ??= LoadAsync();
    }

    private Task LoadAsync() => store.ReadAsync(async (DbConnection c, CancellationToken ct) =>
    {
        await using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT player_id, x, y FROM cities WHERE level > 0";
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct))
            lock (_gate) _owners.TryAdd((r.GetInt32(1), r.GetInt32(2)), r.GetInt64(0));
        return 0;
    }, CancellationToken.None);

    /// <summary>The state of cell (x, y) as the map view shows it to <paramref name="viewer"/>.</summary>
    public int StateOf(int x, int y, long viewer)
    {
        if (!World.Inside(x, y)) return MapView.Edge;
        if (World.IsVillage(x, y)) return MapView.Village;
        lock (_gate)
            return _owners.TryGetValue((x, y), out long owner) ? owner == viewer ? MapView.OwnCity : MapView.OtherCity : MapView.Free;
    }

    public IEnumerable<int> ViewAround(int x, int y, long viewer) =>
        Enumerable.Range(0, MapView.CellCount).Select(c => World.OfViewCell(x, y, c)).Select(p => StateOf(p.X, p.Y, viewer));

    /// <summary>Takes (x, y) for the player's city; false when it is not free.</summary>
    public bool TryClaim(long player, (int X, int Y) cell)
    {
        if (!World.Inside(cell.X, cell.Y) || World.IsVillage(cell.X, cell.Y)) return false;
        lock (_gate) return _owners.TryAdd(cell, player);
    }

    /// <summary>Frees (x, y) if the player's city holds it.</summary>
    public void Release(long player, (int X, int Y) cell)
    {
        lock (_gate)
            if (_owners.TryGetValue(cell, out long owner) && owner == player) _owners.Remove(cell);
    }

    /// <summary>The free cell nearest to (x, y), (x, y) itself when it is free.</summary>
    public (int X, int Y)? NearestFree(int x, int y)
    {
        lock (_gate)
            foreach (var cell in World.Around(x, y))
                if (!World.IsVillage(cell.X, cell.Y) && !_owners.ContainsKey(cell)) return cell;
        return null;
    }
}
