using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>Seconds until the farm crop is ripe (<c>gloab.zz_djs</c>; -1 while nothing grows).</summary>
public sealed class CropCountdown(gloab gloab, Text label) : CountdownStep(label)
{
    public const string Ripe = "成熟倒计时:已成熟";

    protected override int Value { get => gloab.zz_djs; set => gloab.zz_djs = value; }

    protected override void Counting(int n) => Label.Content = "成熟倒计时:" + n;

    // At -1 nothing is planted and the text stays as the farm left it.
    protected override void Finished(int n)
    {
        if (n == 0) Label.Content = Ripe;
    }
}
