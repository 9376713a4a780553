using System.Collections.Concurrent;
using Xiake.Content;

namespace Xiake.Server.Rules;

/// <summary>The market's limits and waits.</summary>
internal static class MarketRules
{
    /// <summary>Listings a search sends at most: the market grid's cells.</summary>
    public const int PageSize = 30;
    public const int MaxListings = 20;
    public static readonly TimeSpan SearchCooldown = TimeSpan.FromSeconds(10);
    /// <summary>How long a buyer looks at a listing's detail before it can buy it.</summary>
    public static readonly TimeSpan PurchaseWait = TimeSpan.FromSeconds(5);

    /// <summary>Templates whose <c>shangjia</c> is 0 stay out of the market.</summary>
    public static bool Tradeable(int template) => Catalogs.ItemTemplate(template) is { shangjia: > 0 };

    /// <summary>What the game pays for one item of a template.</summary>
    public static int SellPrice(int template) => Catalogs.ItemTemplate(template) is { } t ? Math.Max(0, t.jinbi) : 0;

    /// <summary>Whole seconds until <paramref name="readyMs"/>, rounded up; 0 once it has passed.</summary>
    public static int SecondsUntil(long readyMs, long nowMs) => readyMs <= nowMs ? 0 : (int)((readyMs - nowMs + 999) / 1000);
}

/// <summary>When each player last searched and when it opened each listing; kept while the server runs.</summary>
internal sealed class MarketClock
{
    private readonly ConcurrentDictionary<long, long> _searched = new();
    private readonly ConcurrentDictionary<(long Buyer, long Listing), long> _viewed = new();

    public long NextSearchMs(long player) => _searched.TryGetValue(player, out long at) ? at + (long)MarketRules.SearchCooldown.TotalMilliseconds : 0;

    public void Searched(long player, long nowMs) => _searched[player] = nowMs;

    public void Viewed(long buyer, long listing, long nowMs) => _viewed[(buyer, listing)] = nowMs;

    /// <summary>When the buyer may buy the listing; null when it never opened its detail.</summary>
    public long? BuyableMs(long buyer, long listing) =>
        _viewed.TryGetValue((buyer, listing), out long at) ? at + (long)MarketRules.PurchaseWait.TotalMilliseconds : null;

    public void Forget(long listing)
    {
        foreach (var key in _viewed.Keys.Where(k => k.Listing == listing)) _viewed.TryRemove(key, out _);
    }
}
