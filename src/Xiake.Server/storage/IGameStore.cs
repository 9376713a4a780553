using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>Where players live between sessions.</summary>
internal interface IGameStore : IAsyncDisposable
{
    /// <summary>The id of the device's player, or null when it has none; the player itself is not read.</summary>
    Task<long?> FindIdAsync(string device, CancellationToken ct);

    Task<Player?> LoadByIdAsync(long playerId, CancellationToken ct);

    Task<bool> NameTakenAsync(string name, long exceptPlayerId, CancellationToken ct);

    /// <summary>A read across players (boards, pages, sums) on a connection of its own; it sees what is committed.</summary>
    Task<T> ReadAsync<T>(Func<System.Data.Common.DbConnection, CancellationToken, Task<T>> query, CancellationToken ct);

    /// <summary>The wheel's pool as stored when the server started, kept in memory from then on.</summary>
    Jackpot Jackpot { get; }

    long NextPlayerId();

    /// <summary>Whether a player was given this id: ids are handed out in order and never taken back.</summary>
    bool IsPlayerId(long playerId);
    long NextPieceId();
    long NextItemId();

    /// <summary>Writes one command's effects, on one player or several, in one transaction; returns once they are durable.</summary>
    Task CommitAsync(IReadOnlyList<Change> changes);
}
