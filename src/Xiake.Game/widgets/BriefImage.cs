using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>Hides its image on the 25th tick after it was shown.</summary>
public sealed class BriefImage(Image picture) : IFixedTick
{
    public const int ShownTicks = 24;

    public Image Picture { get; } = picture;
    public int Ticks { get; private set; }

    // Shown is the image's own alpha at exactly 1, as the features that show it set it.
    public void FixedTick()
    {
        if (Picture.Alpha != 1f) return;
        Ticks++;
        if (Ticks <= ShownTicks) return;
        Ticks = 0;
        Picture.SetShown(false);
    }
}
