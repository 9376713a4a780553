using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>A text that, once shown, rises 3 units a tick for 50 ticks, then hides back at its start.</summary>
public sealed class RiseAndReturn : IFixedTick
{
    public const int LifeTicks = 50;
    public const float RisePerTick = 3f;

    public RiseAndReturn(Node label)
    {
        Label = label;
        StartY = label.Y;
    }

    public Node Label { get; }
    public int Ticks { get; private set; }
    public float StartY { get; }

    public void FixedTick()
    {
        if (!Label.IsShown) return;
        Ticks++;
        // The canvas runs y down, so rising is towards smaller y.
        Label.Y -= RisePerTick;
        if (Ticks < LifeTicks) return;
        Ticks = 0;
        Label.SetShown(false);
        Label.Y = StartY;
    }
}
