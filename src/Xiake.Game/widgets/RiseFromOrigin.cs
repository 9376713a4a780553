using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>A text that rises 2 units a tick once shown and hides itself after 101 ticks.</summary>
public sealed class RiseFromOrigin(Node tt_dis) : IFixedTick
{
    public const int RiseTicks = 100;
    public const float RisePerTick = 2f;

    public Node tt_dis { get; } = tt_dis;
    public int jc { get; private set; }

    public void FixedTick()
    {
        if (!tt_dis.IsShown) return;
        if (jc > RiseTicks)
        {
            tt_dis.SetShown(false);
            jc = 0;
            return;
        }
        jc++;
        tt_dis.X = 0;
        // The canvas runs y down, so rising is towards smaller y.
        tt_dis.Y = -RisePerTick * jc;
    }
}
