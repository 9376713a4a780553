using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.Wheel;

/// <summary>
/// The wheel's highlight, on the fixed tick: one lap at a step per 5 ticks, then a lap that slows
/// down as it nears the winning cell <see cref="gloab.zhuanpan_int"/>, where it stops.
/// </summary>
public sealed class WheelHighlightRun(gloab gloab, Image highlight, IReadOnlyList<Button> cells) : IFixedTick
{
    public Image Highlight { get; } = highlight;
    public int Ticks { get; private set; }
    public int Cell { get; set; }
    public int TicksPerStep { get; private set; } = 50;

    public void FixedTick()
    {
        Ticks++;
        int w = gloab.zhuanpan_int;
        if (gloab.zhuanpanSz == 0) TicksPerStep = 5;
        else if (Cell < w) TicksPerStep = 54 / (w - Cell) < 24 ? 54 / (w - Cell) : 20;
        else gloab.zhuanpan_int = -1;
        if (Ticks < TicksPerStep || gloab.zhuanpan_int == -1) return;
        Ticks = 0;
        Cell++;
        if (Cell > 17)
        {
            Cell = 0;
            gloab.zhuanpanSz++;
        }
        var cell = cells[Cell];
        Highlight.X = cell.X;
        Highlight.Y = cell.Y;
    }
}
