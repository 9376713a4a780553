using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.Wheel;

/// <summary>
/// The wheel's highlight, on the fixed tick: one lap at a step per 5 ticks, then a lap that slows
/// down as it nears the winning cell <see cref="gloab.zhuanpan_int"/>, where it stops.
/// </summary>
public sealed class zhuanpanCs(gloab gloab, Image image, IReadOnlyList<Button> cells) : IFixedTick
{
    public Image image { get; } = image;
    public int jc { get; private set; }
    public int sz { get; set; }
    public int bjsz { get; private set; } = 50;

    public void FixedTick()
    {
        jc++;
        int w = gloab.zhuanpan_int;
        if (gloab.zhuanpanSz == 0) bjsz = 5;
        else if (sz < w) bjsz = 54 / (w - sz) < 24 ? 54 / (w - sz) : 20;
        else gloab.zhuanpan_int = -1;
        if (jc < bjsz || gloab.zhuanpan_int == -1) return;
        jc = 0;
        sz++;
        if (sz > 17)
        {
            sz = 0;
            gloab.zhuanpanSz++;
        }
        var cell = cells[sz];
        image.X = cell.X;
        image.Y = cell.Y;
    }
}
