using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>
/// The travel progress bar: a feature starts it by emptying (and showing) the image; it then
/// fills one hundredth a tick, hides itself when full and tells the map the travel is done.
/// </summary>
public sealed class TravelBar(gloab gloab, Image bar) : IFixedTick
{
    public const float Full = 200f;
    public const float PerTick = 2f;

    public Image Bar { get; } = bar;
    public float Filled { get; private set; }

    public void FixedTick()
    {
        if (Bar.FillAmount != 0f && Filled == 0f) return;
        // Emptying the bar restarts it, also while it runs.
        if (Bar.FillAmount == 0f) Filled = 0f;
        Filled += PerTick;
        Bar.FillAmount = Filled / Full;
        if (Filled < Full) return;
        Filled = 0f;
        Bar.SetShown(false);
        gloab.ditu_qiehuan = true;
    }
}
