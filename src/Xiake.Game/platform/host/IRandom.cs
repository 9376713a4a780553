/*
 * Draws random integers behind an interface, so GamePlatform can take a seeded, repeatable source
 * for tests.
 */
namespace Xiake.Game.Platform;

/// <summary>A pseudo-random integer source.</summary>
public interface IRandom
{
    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Next(int minInclusive, int maxExclusive);
}

public sealed class DefaultRandom : IRandom
{
    private readonly Random _random;

    public DefaultRandom() => _random = new Random();
    public DefaultRandom(int seed) => _random = new Random(seed);

    /// <summary>
    /// Equal bounds return that bound; a minimum above the maximum throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public int Next(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);
}
