/*
 * Shows gloab.bossT with the boss level on a label, while the base step lowers the seconds.
 */
using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>Seconds until the world boss appears (<c>gloab.bossT</c>), with its level.</summary>
public sealed class BossArrivalCountdown(gloab gloab, Text label) : CountdownStep(label)
{
    public const string Arriving = "Boss即将出现.";

    protected override int Value { get => gloab.bossT; set => gloab.bossT = value; }

    /// <summary>
    /// The level is read at each step: bossT 11 at level 3 becomes "世界Boss LV:3 倒计时:10".
    /// </summary>
    protected override void Counting(int n) => Label.Content = "世界Boss LV:" + gloab.bossLevel + " 倒计时:" + n;

    protected override void Finished(int n) => Label.Content = Arriving;
}
