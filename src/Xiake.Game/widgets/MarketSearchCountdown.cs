using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Widgets;

/// <summary>
/// Seconds until the next market search (<c>gloab.ss_djs</c>). It counts on every tab but
/// writes only while the market shows its equipment tab (<c>gloab.jiaoyi_int</c> 0).
/// </summary>
public sealed class MarketSearchCountdown(gloab gloab, Text label, Text note) : CountdownStep(label)
{
    public const string Prefix = "搜索倒计时:";
    public const string Ready = Prefix + "0";

    public Text Note { get; } = note;

    protected override int Value { get => gloab.ss_djs; set => gloab.ss_djs = value; }

    protected override void Counting(int n) => Write(Prefix + n);

    protected override void Finished(int n) => Write(Ready);

    private void Write(string text)
    {
        if (gloab.jiaoyi_int != 0) return;
        Label.Content = text;
        Note.Content = "";
    }
}
