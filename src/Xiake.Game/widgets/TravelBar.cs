using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>
/// The travel progress bar: a feature starts it by emptying (and showing) the image; it then
/// fills one hundredth a tick, hides itself when full and tells the map the travel is done.
/// </summary>
public sealed class TravelBar(gloab gloab, Image pp) : IFixedTick
{
    public const float Full = 200f;
    public const float PerTick = 2f;

    public Image pp { get; } = pp;
    public float jc { get; private set; }

    public void FixedTick()
    {
        if (pp.FillAmount != 0f && jc == 0f) return;
        // Emptying the bar restarts it, also while it runs.
        if (pp.FillAmount == 0f) jc = 0f;
        jc += PerTick;
        pp.FillAmount = jc / Full;
        if (jc < Full) return;
        jc = 0f;
        pp.SetShown(false);
        gloab.ditu_qiehuan = true;
    }
}
