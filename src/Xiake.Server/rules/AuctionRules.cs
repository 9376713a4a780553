namespace Xiake.Server.Rules;

/// <summary>The six lots, their opening prices and the rule of the next bid.</summary>
internal static class AuctionRules
{
    public static readonly TimeSpan LotTime = TimeSpan.FromSeconds(300);

    public sealed record Lot(int Template, int Count, int Start)
    {
        public string Name => Catalog.ItemName(Template) + "X" + Count;
    }

    public static readonly Lot[] Lots =
    [
        new(13, 10, 10000), new(15, 5, 20000), new(14, 5, 10000),
        new(2, 2, 200000), new(12, 10, 10000), new(10, 20, 5000),
    ];

    /// <summary>The least bid: the opening price, else a tenth above the top (rounded down, as the page suggests), at least one more.</summary>
    public static long Least(int lot, int top) => top <= 0 ? Lots[lot].Start : Math.Max(top + 1L, top + top / 10L);
}
