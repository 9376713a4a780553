using Xiake.Game.Platform;

namespace Xiake.Game.Features.Wheel;

/// <summary>
/// A decorative spinner: turns its image clockwise <paramref name="degrees"/> every
/// <see cref="sudu"/> frames, for ever.
/// </summary>
public sealed class Spinner(Node zhuanz, int sudu = 5, int degrees = 1) : IFrameStep
{
    public Node zhuanz { get; } = zhuanz;
    public int sz { get; private set; }
    public int zjsz { get; private set; }
    public int sudu { get; } = sudu;

    public void FrameStep(float deltaSeconds)
    {
        zjsz++;
        if (zjsz >= sudu)
        {
            sz -= degrees;
            zjsz = 0;
        }
        zhuanz.Rotation = sz;
        if (sz < -359) sz = 0;
    }
}
