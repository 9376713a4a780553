using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>Seconds until forged equipment can be collected (<c>gloab.duanzao_int</c>).</summary>
public sealed class ForgingCountdown(gloab gloab, Text label) : CountdownStep(label)
{
    public const string Ready = "已经可以领取了.";

    protected override int Value { get => gloab.duanzao_int; set => gloab.duanzao_int = value; }

    protected override void Counting(int n) => Label.Content = "装备领取倒计时:" + n;

    // A negative value means nothing is being forged: the text is left alone.
    protected override void Finished(int n)
    {
        if (n == 0) Label.Content = Ready;
    }
}
