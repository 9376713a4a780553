using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>A text that, once shown, rises 3 units a tick for 50 ticks, then hides back at its start.</summary>
public sealed class RiseAndReturn : IFixedTick
{
    public const int LifeTicks = 50;
    public const float RisePerTick = 3f;

    public RiseAndReturn(Node pp)
    {
        this.pp = pp;
        chushi_yy = pp.Y;
    }

    public Node pp { get; }
    public int jc { get; private set; }
    public float chushi_yy { get; }

    public void FixedTick()
    {
        if (!pp.IsShown) return;
        jc++;
        // The canvas runs y down, so rising is towards smaller y.
        pp.Y -= RisePerTick;
        if (jc < LifeTicks) return;
        jc = 0;
        pp.SetShown(false);
        pp.Y = chushi_yy;
    }
}
