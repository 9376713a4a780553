using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>What one command changed of one player: the parts it changed, and the pieces and stacks it touched.</summary>
internal sealed class Change(Player player, Features features = Features.None)
{
    public Player Player { get; } = player;

    /// <summary>The parts whose rows are written.</summary>
    public Features Features { get; private set; } = features;

    /// <summary>A player not stored yet: every part of it is written.</summary>
    public bool Created { get; private init; }

    public List<Piece> SavedPieces { get; } = [];
    public List<long> RemovedPieces { get; } = [];
    public List<ItemStack> SavedItems { get; } = [];

    /// <summary>The wheel's shared pool as this command's draw left it.</summary>
    public PoolWrite? Jackpot { get; set; }

    public static Change Create(Player player) => new(player, Features.All) { Created = true };

    public Change Mark(Features features)
    {
        Features |= features;
        return this;
    }

    public bool Has(Features feature) => (Features & feature) != 0;
}
