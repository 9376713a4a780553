using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// A rising banner, once per steady frame (60 a second): once shown it climbs 5 units a frame from height 1005 to 1905 above the
/// canvas bottom over 181 frames, and is hidden on the next frame.
/// </summary>
public sealed class RisingBanner(Image banner) : ISteadyFrameStep
{
    public const int LastFrame = 180;
    public const float StartHeight = 1000f;
    public const float RisePerFrame = 5f;

    public Image Banner { get; } = banner;
    public int Frame { get; private set; }

    public void FrameStep(float deltaSeconds)
    {
        if (Banner.Alpha != 1f) return;
        if (Frame > LastFrame)
        {
            Banner.SetShown(false);
            Frame = 0;
            return;
        }
        Frame++;
        PlaceAtHeight(StartHeight + RisePerFrame * Frame);
    }

    // Heights are measured up from the canvas bottom; the canvas itself runs y down.
    private void PlaceAtHeight(float height)
    {
        float parentX = 0f, parentY = 0f;
        if (Banner.Parent is { } parent) (parentX, parentY) = parent.WorldPosition;
        Banner.X = -parentX;
        Banner.Y = Scene.CanvasHeight - height - parentY;
    }
}
