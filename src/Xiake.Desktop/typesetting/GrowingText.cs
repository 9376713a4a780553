namespace Xiake.Desktop.Typesetting;

// A text drawn at another size than it was laid out at is growing or shrinking (floating
// numbers grow every tick): it is scaled down from the next of a few sizes, a quarter octave
// apart, rather than rasterising each size it passes through.
public static class GrowingText
{
    public static float RasterSize(float pixelSize) => MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(4f, pixelSize)) * 4f) / 4f);
}
