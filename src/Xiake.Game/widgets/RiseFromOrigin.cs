using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>A text that rises 2 units a tick once shown and hides itself after 101 ticks.</summary>
public sealed class RiseFromOrigin(Node label) : IFixedTick
{
    public const int RiseTicks = 100;
    public const float RisePerTick = 2f;

    public Node Label { get; } = label;
    public int Ticks { get; private set; }

    public void FixedTick()
    {
        if (!Label.IsShown) return;
        if (Ticks > RiseTicks)
        {
            Label.SetShown(false);
            Ticks = 0;
            return;
        }
        Ticks++;
        Label.X = 0;
        // The canvas runs y down, so rising is towards smaller y.
        Label.Y = -RisePerTick * Ticks;
    }
}
