/*
 * Maps a fixed 1080 by 2160 canvas to window pixels and back, with one scale for both axes so that
 * nothing is stretched.
 */
using Xiake.Game.Platform;

namespace Xiake.Desktop.Render;

// The portrait reference canvas scaled to fit the window, centred with bars on the long sides.
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 2160f;

    public static CanvasFit For(int windowWidth, int windowHeight)
    {
        // The smaller ratio keeps both sides inside the window: 1080 by 1080 gives 0.5, a canvas
        // 540 wide and OffsetX 270.
        float scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        return new CanvasFit(scale, (windowWidth - CanvasWidth * scale) / 2f, (windowHeight - CanvasHeight * scale) / 2f);
    }

    public Transform2D CanvasToScreen => new(Scale, 0, 0, Scale, OffsetX, OffsetY);

    public (float X, float Y) ScreenToCanvas(float x, float y) => ((x - OffsetX) / Scale, (y - OffsetY) / Scale);

    public Microsoft.Xna.Framework.Rectangle CanvasRect =>
        new((int)MathF.Round(OffsetX), (int)MathF.Round(OffsetY), (int)MathF.Round(CanvasWidth * Scale), (int)MathF.Round(CanvasHeight * Scale));
}
