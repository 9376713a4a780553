using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>Hides its image on the 25th tick after it was shown.</summary>
public sealed class BriefImage(Image pp) : IFixedTick
{
    public const int ShownTicks = 24;

    public Image pp { get; } = pp;
    public int jc { get; private set; }

    // Shown is the image's own alpha at exactly 1, as the features that show it set it.
    public void FixedTick()
    {
        if (pp.Alpha != 1f) return;
        jc++;
        if (jc <= ShownTicks) return;
        jc = 0;
        pp.SetShown(false);
    }
}
