/*
 * Checks the timed reveal of the five results of a trial draw. The reveal reads two parallel lists
 * in gloab, one for the element picture and one for the stars, and shows one more button each 30
 * calls of FrameStep. Thirty frames after the fifth it empties both lists and sets shilian_ks to
 * 1. The tests build the buttons by hand and count frames, so no clock is involved.
 */
using Xiake.Game.Features.Wheel;
using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Tests.Features.Wheel;

public class TrialDrawRevealTests
{
    /// <summary>
    /// Buttons start hidden, so a shown one was revealed. The element picture is added last and is
    /// read back with NthImage(2), so the order of the children matters.
    /// </summary>
    private static (gloab Gloab, TrialDrawReveal Reveal, Button[] Buttons) Reveal()
    {
        var gloab = new gloab();
        var buttons = Enumerable.Range(0, 5).Select(i =>
        {
            var b = new Button("result" + i);
            b.Add(new Text("stars"));
            b.Add(new Image("frame"));
            b.Add(new Image("element"));
            b.SetShown(false);
            return b;
        }).ToArray();
        return (gloab, new TrialDrawReveal(gloab, new Image("background"), buttons), buttons);
    }

    private static void Frames(TrialDrawReveal reveal, int n)
    {
        for (int i = 0; i < n; i++) reveal.FrameStep(1 / 60f);
    }

    [Fact]
    public void Five_results_appear_every_30_frames_one_to_five_stars_and_the_lists_empty_at_frame_180()
    {
        var (gloab, reveal, buttons) = Reveal();
        gloab.shilian_wuxing.AddRange([0, 1, 2, 3, 4]);
        gloab.shilian_xingxing.AddRange([0, 1, 2, 3, 4]);

        for (int n = 1; n <= 5; n++)
        {
            // Checking after 29 frames and again after one more pins the reveals to frames 30, 60,
            // 90, 120 and 150 exactly.
            Frames(reveal, 29);
            Assert.Equal(n - 1, buttons.Count(b => b.IsShown));
            Frames(reveal, 1);
            Assert.Equal(n, buttons.Count(b => b.IsShown));
        }
        // A stored star value is one less than the stars shown: 0 gives ☆ and 4 gives five.
        Assert.Equal(["☆", "☆☆", "☆☆☆", "☆☆☆☆", "☆☆☆☆☆"], buttons.Select(b => b.NthText(0)!.Content));
        Assert.Equal(["m_jin", "m_mu", "m_shui", "m_huo", "m_tu"], buttons.Select(b => b.NthImage(2)!.Sprite));
        Assert.Equal(0, gloab.shilian_ks);

        // These reach frame 179, where nothing may have ended yet; the next one clears the lists.
        Frames(reveal, 29);
        Assert.Equal(0, gloab.shilian_ks);
        Frames(reveal, 1);
        Assert.Equal((1, 0, 0), (gloab.shilian_ks, gloab.shilian_wuxing.Count, gloab.shilian_xingxing.Count));
    }

    [Fact]
    public void Four_results_or_fewer_reveal_nothing_and_the_background_still_turns_two_degrees_a_frame()
    {
        var (gloab, reveal, buttons) = Reveal();
        gloab.shilian_xingxing.AddRange([1, 1, 1, 1]);
        Frames(reveal, 100);
        Assert.DoesNotContain(buttons, b => b.IsShown);
        // 100 frames at -2 degrees make -200, and the angle is not wrapped.
        Assert.Equal((0, -200f), (reveal.Revealed, reveal.Background.Rotation));
    }

    [Fact]
    public void A_result_off_the_tables_shows_a_blank_picture_and_no_stars_and_the_others_still_show()
    {
        var (gloab, reveal, buttons) = Reveal();
        // Button 0 is off both tables. Button 1 has a bad element but the valid star value 0, so
        // it must still show ☆.
        gloab.shilian_wuxing.AddRange([7, -1, 2, 3, 4]);
        gloab.shilian_xingxing.AddRange([9, 0, 1, 2, 3]);
        Frames(reveal, 150);
        Assert.All(buttons, b => Assert.True(b.IsShown));
        Assert.Equal(("", null, null), (buttons[0].NthText(0)!.Content, buttons[0].NthImage(2)!.Sprite, buttons[1].NthImage(2)!.Sprite));
        Assert.Equal("☆", buttons[1].NthText(0)!.Content);
    }
}
