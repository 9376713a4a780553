/*
 * Covers the rune tab, from selecting and synthesising to the sums and the five-rune draw. The 25
 * runes are laid out by index as five star levels of five kinds, so index / 5 + 1 is the stars and
 * index % 5 the kind, and the expected bonuses and recipes follow from that. A draw passes through
 * three stages: a crystal check in the client, a reply that must be well formed, and a timed
 * reveal during which the panel refuses to close. Crystals are items with wid 14 and may be spread
 * over several stacks.
 */
using Xiake.Game.Platform;
using Xiake.Game.State;
using Xiake.Game.Tests.Features.Panels;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Runes;

public class RuneTests
{
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>
    /// Returns a harness with the rune tab open and its count request checked. The caller owns the
    /// harness and disposes it.
    /// </summary>
    private static ChatHarness OnRuneTab()
    {
        var h = LoggedIn();
        h.Platform.Input.TapNode(h.Client.view.Runes.OpenTab);
        Assert.Contains("mingwen_get|0" + Tail, h.SentBeforeProbe());
        return h;
    }

    /// <summary>
    /// A recipe takes three kinds of the star level below, starting at the rune's own kind and
    /// wrapping after the fifth. Index 24 is 5 stars, kind 4, so it needs kinds 4, 0 and 1 of 4
    /// stars: 19, 15 and 16. The rune itself is marked too. One-star runes have no recipe and mark
    /// nothing, and their three empty labels join to "||".
    /// </summary>
    [Theory]
    [InlineData(12, 50, "速度:+30", "2星*水铭文 X 5|2星*火铭文 X 5|2星*土铭文 X 5", new[] { 7, 8, 9, 12 })]
    [InlineData(3, 50, "真伤:+50", "||", new int[0])]
    [InlineData(0, 7, "攻击:+2%", "||", new int[0])]
    [InlineData(24, 1, "防御:+10%", "4星*土铭文 X 5|4星*金铭文 X 5|4星*木铭文 X 5", new[] { 15, 16, 19, 24 })]
    [InlineData(8, 9, "真伤:+18", "1星*火铭文 X 5|1星*土铭文 X 5|1星*金铭文 X 5", new[] { 3, 4, 0, 8 })]
    public void Selecting_a_rune_shows_its_bonus_and_recipe_and_marks_the_ingredients_red(int index, int level, string bonus, string recipe, int[] red)
    {
        using var h = OnRuneTab();
        // Speed and true damage grow with the player's level, so it must be set before the tap.
        // Index 12 at level 50 gives 3 * 50 / 5 = 30 speed; index 8 at level 9 gives 2 * 9 = 18
        // true damage.
        h.Gloab.level = level;
        h.Platform.Input.TapNode(h.Client.list_mingwen[index]);
        var page = h.Client.view.Runes;
        Assert.Equal(index, h.Client.mingwen_xz_int);
        Assert.Equal(bonus, page.Selected.Content);
        Assert.Equal(recipe, string.Join('|', page.Recipe.Select(t => t.Content)));
        Assert.Equal(red.Order(), Enumerable.Range(0, 25).Where(i => h.Client.list_mingwen[i].NthImage(1)!.Color == Red));
        h.Platform.Input.TapNode(page.SynthesiseButton);
        Assert.Contains($"mingwen_hecheng|{index}" + Tail, h.SentBeforeProbe());
    }

    [Fact]
    public void The_counts_show_as_sent_and_the_sums_count_ten_of_a_kind_at_most()
    {
        using var h = OnRuneTab();
        h.Gloab.level = 50;
        int[] counts = new int[25];
        counts[0] = 25;  // attack: 10 * 2%
        counts[5] = 1;   // attack: 4%
        counts[12] = 2;  // speed: 2 * 3 * 50 / 5
        counts[3] = 1;   // true damage: 50
        counts[9] = 3;   // defence: 3 * 4%
        counts[21] = 1;  // health: 10%
        h.Deliver("mingwen_get|" + string.Join('[', counts));
        Assert.Equal("X25", h.Client.list_mingwen[0].NthText(1)!.Content);
        Assert.Equal("☆☆☆", h.Client.list_mingwen[12].NthText(0)!.Content);
        Assert.Equal(["攻击:+24%", "血量:+10%", "速度:+60", "真伤:+50", "防御:+12%"], h.Client.view.Runes.Sums.Select(t => t.Content));

        // A short reply sets the counts it does not name to zero, so the third label reads X0. The
        // attack sum keeps the 24% worked out from the full list.
        h.Deliver("mingwen_get|7[8");
        Assert.Equal(("X7", "X8", "X0"), (h.Client.list_mingwen[0].NthText(1)!.Content, h.Client.list_mingwen[1].NthText(1)!.Content, h.Client.list_mingwen[2].NthText(1)!.Content));
        Assert.Equal("攻击:+24%", h.Client.view.Runes.Sums[0].Content);
    }

    [Fact]
    public void Every_main_menu_switch_returns_to_the_talent_page()
    {
        using var h = OnRuneTab();
        // The value 1 stands for the rune page and 0 for the talent page; a menu switch has to
        // reset it as well as hide the panel.
        Assert.Equal(1, h.Client.tianfu_int);
        Assert.True(h.Client.view.Runes.Panel.IsShown);
        h.Platform.Input.TapNode(h.Client.view.Menu.Monsters);
        Assert.Equal(0, h.Client.tianfu_int);
        Assert.False(h.Client.view.Runes.Panel.IsShown);
    }

    [Theory]
    [InlineData(99, 0, false)]
    [InlineData(60, 40, true)]
    public void The_draw_is_sent_only_with_100_crystals_over_all_stacks(int first, int second, bool sent)
    {
        using var h = OnRuneTab();
        // Each item is sent as id[wid[count. Stacks of 60 and 40 add up to the 100 needed, while
        // 99 falls one short and gives a toast, with no command and no panel.
        h.Deliver($"getwupin|1[14[{first}|2[14[{second}");
        h.Platform.Input.TapNode(h.Client.view.Runes.DrawButton);
        Assert.Equal(sent, h.SentBeforeProbe().Contains("shilianchou|0" + Tail));
        Assert.Equal(sent, h.Client.view.RuneDraw.Panel.IsShown);
        if (!sent) Assert.Contains(h.Client.texts_list, t => t.NthText(1)!.Content == "远古魔晶不够啊");
    }

    /// <summary>
    /// The first list holds kinds and the second stars, five values each from 0 to 4. The rows
    /// break this with four values, unequal lengths, a kind of 5, a star of -1 and six values; the
    /// last row is a plain refusal message.
    /// </summary>
    [Theory]
    [InlineData("shilianchou|0[1[2[3|0[1[2[3")]
    [InlineData("shilianchou|0[1[2[3[4|0[1[2[3")]
    [InlineData("shilianchou|0[1[2[3[5|0[1[2[3[4")]
    [InlineData("shilianchou|0[1[2[3[4|0[1[-1[3[4")]
    [InlineData("shilianchou|0[1[2[3[4[0|0[1[2[3[4[0")]
    [InlineData("xinxi|远古魔晶不够啊")]
    public void A_bad_or_refused_draw_starts_no_reveal_and_the_panel_still_closes(string reply)
    {
        using var h = OnRuneTab();
        h.Client.list_wupin.Add(new wupin { id = 1, wid = 14, count = 100 });
        h.Platform.Input.TapNode(h.Client.view.Runes.DrawButton);
        h.Deliver(reply);
        // Gives a wrongly started reveal time to show something before the results are checked.
        h.Frames(60);
        Assert.Empty(h.Gloab.shilian_xingxing);
        Assert.All(h.Client.view.RuneDraw.Results, r => Assert.False(r.IsShown));
        h.Platform.Input.TapNode(h.Client.view.RuneDraw.Close);
        Assert.False(h.Client.view.RuneDraw.Panel.IsShown);
    }

    [Fact]
    public void A_good_draw_locks_the_panel_while_its_five_runes_are_revealed_then_lets_it_close()
    {
        using var h = OnRuneTab();
        h.Client.list_wupin.Add(new wupin { id = 1, wid = 14, count = 100 });
        h.Platform.Input.TapNode(h.Client.view.Runes.DrawButton);
        h.Deliver("shilianchou|4[3[2[1[0|0[1[2[3[4");
        Assert.Contains("mingwen_get|" + Tail, h.SentBeforeProbe());
        var draw = h.Client.view.RuneDraw;
        h.Platform.Input.TapNode(draw.Close);
        Assert.True(draw.Panel.IsShown);
        // Five reveals and one spare interval, so the last rune is out and the lock released. The
        // first result pairs kind 4 with star 0 and the fifth kind 0 with star 4, which shows as
        // five stars.
        h.Frames(6 * Game.Features.Wheel.TrialDrawReveal.FramesPerReveal);
        Assert.Equal("m_tu", draw.Results[0].NthImage(2)!.Sprite);
        Assert.Equal("☆☆☆☆☆", draw.Results[4].NthText(0)!.Content);
        h.Platform.Input.TapNode(draw.Close);
        Assert.False(draw.Panel.IsShown);
    }

    [Theory]
    [InlineData(Closers.OwnButton, false)]
    [InlineData(Closers.Corner, false)]
    [InlineData(Closers.Escape, false)]
    [InlineData(Closers.MenuSwitch, false)]
    [InlineData(Closers.OwnButton, true)]
    [InlineData(Closers.Corner, true)]
    [InlineData(Closers.Escape, true)]
    [InlineData(Closers.MenuSwitch, true)]
    public void No_closer_closes_the_draw_panel_while_its_runes_are_revealed_and_every_one_does_after(string closer, bool revealed)
    {
        using var h = OnRuneTab();
        var draw = h.Client.view.RuneDraw;
        h.Client.list_wupin.Add(new wupin { id = 1, wid = 14, count = 100 });
        h.Platform.Input.TapNode(h.Client.view.Runes.DrawButton);
        h.Deliver("shilianchou|4[3[2[1[0|0[1[2[3[4");
        // Two intervals stop part-way through the five runes and six go past the end. The flag
        // checked next is 0 while the reveal runs and 1 once it is done.
        h.Frames((revealed ? 6 : 2) * Game.Features.Wheel.TrialDrawReveal.FramesPerReveal);
        Assert.Equal(revealed ? 1 : 0, h.Gloab.shilian_ks);

        Closers.Close(h, draw.Panel, closer, draw.Close);
        Assert.Equal(!revealed, draw.Panel.IsShown);
        // The backdrop has to follow the panel, since a refused close that hid just the backdrop
        // would leave the two out of step.
        Assert.Equal(!revealed, draw.Panel.Backdrop!.IsShown);
        if (revealed) return;
        // Left open, the reveal runs on to its end, and then the same closer closes the panel.
        h.Frames(6 * Game.Features.Wheel.TrialDrawReveal.FramesPerReveal);
        Assert.All(draw.Results, r => Assert.True(r.IsShown));
        Closers.Close(h, draw.Panel, closer, draw.Close);
        Assert.False(draw.Panel.IsShown);
    }
}
