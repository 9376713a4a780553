namespace Xiake.Testing;

/// <summary>
/// Dice that always roll their lowest face, or their highest once <see cref="High"/> is set: a
/// chance "rand(1..100) ≤ p" then always succeeds, or always fails for any p below 100.
/// </summary>
public sealed class FixedDice : Random
{
    public volatile bool High;

    public override int Next() => High ? int.MaxValue - 1 : 0;

    public override int Next(int maxValue) => High ? Math.Max(0, maxValue - 1) : 0;

    public override int Next(int minValue, int maxValue) => High ? Math.Max(minValue, maxValue - 1) : minValue;

    public override long NextInt64(long minValue, long maxValue) => High ? Math.Max(minValue, maxValue - 1) : minValue;

    public override double NextDouble() => High ? 0.999999 : 0;

    protected override double Sample() => NextDouble();
}
