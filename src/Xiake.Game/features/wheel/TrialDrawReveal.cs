using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.Wheel;

/// <summary>
/// The trial-draw panel's turning background, once per steady frame (60 a second): it turns two degrees a step and,
/// once five results are in, reveals them every 30 frames, then empties the lists and lets the panel close.
/// </summary>
public sealed class TrialDrawReveal(gloab gloab, Node background, IReadOnlyList<Button> results, int framesPerStep = 1) : ISteadyFrameStep
{
    public const int FramesPerReveal = 30;

    // The background turns as a spinner does, two degrees a step.
    private readonly Spinner _turning = new(background, framesPerStep, degrees: 2);

    public Node Background => _turning.Image;
    public IReadOnlyList<Button> Results { get; } = results;
    public int Revealed { get; private set; }
    public int Frames { get; private set; }

    public void FrameStep(float deltaSeconds)
    {
        _turning.FrameStep(deltaSeconds);
        if (gloab.shilian_xingxing.Count <= 4)
        {
            Revealed = 0;
            return;
        }
        if (++Frames < FramesPerReveal) return;
        Frames = 0;
        if (Revealed >= Results.Count)
        {
            gloab.shilian_wuxing.Clear();
            gloab.shilian_xingxing.Clear();
            gloab.shilian_ks = 1;
            return;
        }
        Reveal(Results[Revealed], Revealed);
        Revealed++;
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
