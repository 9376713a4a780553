/*
 * Shows the count held in gloab.goumai_int on the label; this class supplies the value and the
 * texts, and CountdownStep does the stepping.
 */
using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>Seconds until the next market purchase (<c>gloab.goumai_int</c>).</summary>
public sealed class PurchaseCountdown(gloab gloab, Text label) : CountdownStep(label)
{
    public const string Ready = "已经可以购买了.";

    protected override int Value { get => gloab.goumai_int; set => gloab.goumai_int = value; }

    protected override void Counting(int n) => Label.Content = "购买倒计时:" + n;

    protected override void Finished(int n)
    {
        // A negative count leaves the label's text untouched.
        if (n == 0) Label.Content = Ready;
    }
}
