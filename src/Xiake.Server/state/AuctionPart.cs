namespace Xiake.Server.State;

/// <summary>A player's standing at the auction: a pre-order per lot and the top bid it holds (its gold is reserved).</summary>
internal sealed class AuctionPart
{
    public const int Lots = 6;

    public int[] PreOrders { get; init; } = new int[Lots];

    /// <summary>The lot this player holds the top bid of, with its amount and time; null when it holds none.</summary>
    public AuctionBid? Bid { get; set; }
}

internal sealed record AuctionBid(int Lot, int Amount, long AtMs);
