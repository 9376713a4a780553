using Xiake.Server.State;
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The farm's crop: what grows, for how long, on how many plots, and when it ripens.</summary>
internal sealed class FarmStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("farms", Features.Farm,
    [
        Int("crop", p => p.Farm.Crop, (p, v) => p.Farm.Crop = v, defaultValue: -1),
        Int("duration", p => p.Farm.Duration, (p, v) => p.Farm.Duration = v),
        Int("plots", p => p.Farm.Plots, (p, v) => p.Farm.Plots = v),
        Long("ripe_ms", p => p.Farm.RipeMs, (p, v) => p.Farm.RipeMs = v),
    ],
    loaded: ForgetUnknownCrop);

    public override string Feature => "farm";

    // A row edited by hand past the tables holds no crop.
    private static void ForgetUnknownCrop(Player p)
    {
        var farm = p.Farm;
        if (farm.Crop >= 0 && farm.Crop < Rules.Farming.Crops.Length && farm.Duration >= 0 && farm.Duration < Rules.Farming.Hours.Length) return;
        farm.Crop = -1;
        farm.Duration = 0;
    }
}
