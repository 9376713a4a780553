using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// A rising banner: once shown it climbs 5 units a frame from height 1005 to 1905 above the
/// canvas bottom over 181 frames, and is hidden on the next frame.
/// </summary>
public sealed class RisingBanner(Image pp) : IFrameStep
{
    public const int LastFrame = 180;
    public const float StartHeight = 1000f;
    public const float RisePerFrame = 5f;

    public Image pp { get; } = pp;
    public int jc { get; private set; }

    public void FrameStep(float deltaSeconds)
    {
        if (pp.Alpha != 1f) return;
        if (jc > LastFrame)
        {
            pp.SetShown(false);
            jc = 0;
            return;
        }
        jc++;
        PlaceAtHeight(StartHeight + RisePerFrame * jc);
    }

    // Heights are measured up from the canvas bottom; the canvas itself runs y down.
    private void PlaceAtHeight(float height)
    {
        float parentX = 0f, parentY = 0f;
        if (pp.Parent is { } parent) (parentX, parentY) = parent.WorldPosition;
        pp.X = -parentX;
        pp.Y = Scene.CanvasHeight - height - parentY;
    }
}
