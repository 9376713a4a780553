using System.Collections.Concurrent;

namespace Xiake.Server.Rules;

/// <summary>Gift codes: their form, the development code's grant and the limit on attempts.</summary>
internal static class GiftCodes
{
    public const int MinLength = 4, MaxLength = 20;
    public const int AttemptsPerMinute = 5;

    /// <summary>What the development code gives: gold, 元宝, coupons, crystals and building stones.</summary>
    public static readonly Grant Development = new(50000, 200, (SignIns.Coupon, 10), (SignIns.Crystal, 5), (SignIns.BuildingStone, 2));

    /// <summary>The code in upper case when it has the form of one (4 to 20 ASCII letters or digits), else null.</summary>
    public static string? Normalize(string text) =>
        text.Length is >= MinLength and <= MaxLength && text.All(char.IsAsciiLetterOrDigit) ? text.ToUpperInvariant() : null;
}

/// <summary>Each player's attempts of the last minute, on the server's clock; every attempt counts.</summary>
internal sealed class GiftCodeAttempts
{
    private static readonly long Window = (long)TimeSpan.FromMinutes(1).TotalMilliseconds;
    private readonly ConcurrentDictionary<long, Queue<long>> _attempts = new();

    /// <summary>Counts an attempt; false when it is one too many for the minute.</summary>
    public bool TryAttempt(long playerId, long nowMs)
    {
        var recent = _attempts.GetOrAdd(playerId, _ => new Queue<long>());
        // A player's commands run one after another under its lock, but sessions of a player may overlap at a login.
        lock (recent)
        {
            while (recent.Count > 0 && nowMs - recent.Peek() >= Window) recent.Dequeue();
            recent.Enqueue(nowMs);
            return recent.Count <= GiftCodes.AttemptsPerMinute;
        }
    }
}
