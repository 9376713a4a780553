using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.Wheel;

/// <summary>
/// The trial-draw panel's turning background, once per frame: it turns two degrees a step and,
/// once five results are in, reveals them every 30 frames, then empties the lists and lets the panel close.
/// </summary>
public sealed class TrialDrawReveal(gloab gloab, Node zhuanz, IReadOnlyList<Button> arry_but, int sudu = 1) : IFrameStep
{
    public const int FramesPerReveal = 30;

    // The background turns as a spinner does, two degrees a step.
    private readonly Spinner _turning = new(zhuanz, sudu, degrees: 2);

    public Node zhuanz => _turning.zhuanz;
    public IReadOnlyList<Button> arry_but { get; } = arry_but;
    public int sz => _turning.sz;
    public int zjsz => _turning.zjsz;
    public int sudu => _turning.sudu;
    public int but_int { get; private set; }
    public int js { get; private set; }

    public void FrameStep(float deltaSeconds)
    {
        _turning.FrameStep(deltaSeconds);
        if (gloab.shilian_xingxing.Count <= 4)
        {
            but_int = 0;
            return;
        }
        if (++js < FramesPerReveal) return;
        js = 0;
        if (but_int >= arry_but.Count)
        {
            gloab.shilian_wuxing.Clear();
            gloab.shilian_xingxing.Clear();
            gloab.shilian_ks = 1;
            return;
        }
        Reveal(arry_but[but_int], but_int);
        but_int++;
    }

    // An element or grade off the tables shows a blank picture or no stars; the rest still shows.
    private void Reveal(Button button, int result)
    {
        button.SetShown(true);
        if (button.NthImage(2) is { } picture) picture.Sprite = Pick(Runes.RuneTables.Pictures, gloab.shilian_wuxing, result);
        if (button.NthText(0) is { } stars) stars.Content = Pick(Runes.RuneTables.Stars, gloab.shilian_xingxing, result) ?? "";
    }

    private static string? Pick(string[] table, List<int> values, int result) =>
        result < values.Count && values[result] is >= 0 and < 5 ? table[values[result]] : null;
}
