namespace Xiake.Server.State;

/// <summary>Items a player put on the market: they left the seller's stack and wait for a buyer.</summary>
internal sealed class ItemListing
{
    public required long Id { get; set; }
    public required int Template { get; set; }
    public int Count { get; set; }
    /// <summary>The price of one item.</summary>
    public required int Price { get; set; }
}
