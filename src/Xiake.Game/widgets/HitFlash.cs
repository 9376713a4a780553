using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// The hit flash, once per frame: the figure jumps to about 1.2 times its size in deep red and
/// returns over 51 frames while the red pales; on frame 52 it is white and normal again.
/// </summary>
public sealed class HitFlash(Node ima2, Image ima) : IFrameStep
{
    public const int FlashFrames = 51;
    public const int Running = 1;

    private float _jc;

    public Node ima2 { get; } = ima2;
    public Image ima { get; } = ima;

    /// <summary>1 while the flash runs; a replay sets it to 1 to start one.</summary>
    public int tt { get; set; }

    public float Frame => _jc;

    public void FrameStep(float deltaSeconds)
    {
        if (tt != Running)
        {
            _jc = 0;
            ima2.Scale = 1f;
            return;
        }
        _jc++;
        if (_jc <= FlashFrames)
        {
            ima2.Scale = 1f + (204f - 4f * _jc) / 1020f;
            float pale = 2.5f * _jc / 255f;
            ima.Color = new Color(1f, pale, pale);
            return;
        }
        tt = 0;
        ima2.Scale = 1f;
        ima.Color = Color.White;
    }
}
