/*
 * Shows gloab.djs on a label as a bare number while the base step lowers it once a second.
 */
using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>The auction's remaining seconds (<c>gloab.djs</c>).</summary>
public sealed class AuctionCountdown(gloab gloab, Text label) : CountdownStep(label)
{
    public const string Ended = "拍卖结束。。。。。。";

    protected override int Value { get => gloab.djs; set => gloab.djs = value; }

    protected override void Counting(int n) => Label.Content = n.ToString();

    /// <summary>
    /// Repeats every tick at or below 0, overwriting any other text.
    /// </summary>
    protected override void Finished(int n) => Label.Content = Ended;
}
