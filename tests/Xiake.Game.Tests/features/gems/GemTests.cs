/*
 * Checks the gem page, the inlay and synthesis actions on it, and super synthesis of weapon
 * pieces. Each test starts from a harness already in play, sets client state or delivers server
 * messages as text, taps nodes or calls client methods, then reads the view and the messages sent.
 * Replies are applied to state that earlier messages or calls left behind, so the order of
 * deliveries matters. The expected Chinese strings are the exact texts shown to the player.
 */
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Gems;

public class GemTests
{
    /// <summary>
    /// The need is the value divided by 5 with the fraction dropped: 7 gives 1, and -12 gives -2,
    /// not -3. The current value is the number itself for gems 0 and 4, but half of it for gem 1,
    /// so 30 shows 15% and 7 shows 3.5%.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "需要暴击宝石 X1", "当前暴击:5%")]
    [InlineData(0, 10, "需要暴击宝石 X2", "当前暴击:10%")]
    [InlineData(1, 30, "需要免伤宝石 X6", "当前免伤:15%")]
    [InlineData(1, 7, "需要免伤宝石 X1", "当前免伤:3.5%")]
    [InlineData(4, -12, "需要吸血宝石 X-2", "当前吸血:-12%")]
    public void The_page_shows_the_need_and_the_current_value(int gem, int value, string need, string current)
    {
        using var h = Playing();
        var c = h.Client;
        // The value is set before the page is opened, so the texts checked below come from the
        // drawing done on opening.
        c.teshusx[gem] = value;
        h.Platform.Input.TapNode(c.view.GemsOpen);
        Assert.Equal((need, current), (c.view.Gems.Needs[gem].Content, c.view.Gems.Currents[gem].Content));
        Assert.True(c.view.Gems.Plus[2].IsShown && c.view.Gems.Plus[3].IsShown);
        Assert.Equal(ChatClient.GemHelp, c.view.Gems.Help.Content);
    }

    /// <summary>
    /// The client keeps exactly five values: a sixth (99) is ignored, and those missing from a
    /// short message read as 0. The second value, 30, shows as 15% because that gem counts half.
    /// </summary>
    [Theory]
    [InlineData("teshusx|10[30[0[4[1", new[] { 10, 30, 0, 4, 1 }, "当前免伤:15%")]
    [InlineData("teshusx|10[30[0[4[1[99", new[] { 10, 30, 0, 4, 1 }, "当前免伤:15%")]
    [InlineData("teshusx|7", new[] { 7, 0, 0, 0, 0 }, "当前免伤:0%")]
    public void The_start_of_plays_values_are_set_and_drawn_and_values_past_the_fifth_are_left(string message, int[] values, string reduction)
    {
        using var h = Playing();
        h.Deliver(message);
        Assert.Equal(values, h.Client.teshusx);
        Assert.Equal(reduction, h.Client.view.Gems.Currents[1].Content);
    }

    [Fact]
    public void An_inlay_reply_lowers_the_gems_on_failure_too_and_sets_the_value_on_success()
    {
        using var h = Playing();
        var c = h.Client;
        h.Deliver("getwupin|1[5[5");
        h.Platform.Input.TapNode(c.view.GemsOpen);
        h.Platform.Input.TapNode(c.view.Gems.Inlay[0]);
        Assert.Contains("xiangqian|0" + Tail, h.SentBeforeProbe());
        // The first field tells failure (0) from success (1). The success reply also brings the
        // new value 12, from which the redrawn need is 12 / 5 = 2.
        h.Deliver("xiangqian|0|0|0|1", "xiangqian|1|0|12|2");
        Assert.Equal((2, 12, "需要暴击宝石 X2"), (c.list_wupin[0].count, c.teshusx[0], c.view.Gems.Needs[0].Content));
        Assert.Contains(c.texts_list, t => t.NthText(1)!.Content == "镶嵌失败!");
    }

    [Fact]
    public void A_synthesis_reply_deducts_the_materials_of_the_gem_sent()
    {
        using var h = Playing();
        var c = h.Client;
        h.Deliver("getwupin|1[0[3000|2[1[3000|3[3[3000|4[4[3000");
        // Gem 3 costs 2000, 1500, 1000 and 500 of the four materials, shown as cost over stock.
        c.hecheng_baoshi_jiemian(3);
        Assert.Equal(["木材 X 2000/3000", "矿石 X 1500/3000", "兽角 X 1000/3000", "木棉 X 500/3000"],
            c.view.GemSynthesis.Materials.Select(m => m.Content));
        h.Platform.Input.TapNode(c.view.GemSynthesis.Button);
        Assert.Contains("hecheng_baoshi|3" + Tail, h.SentBeforeProbe());
        // The page is switched to gem 0 while the request for gem 3 is unanswered. The reply names
        // no gem, so the client must remember the one it sent: 3000 - 2000 leaves 1000 wood. The
        // page then redraws for gem 0, whose wood cost is 500.
        c.hecheng_baoshi_jiemian(0);
        h.Deliver("hecheng_baoshi");
        Assert.Equal([1000, 1500, 2000, 2500], c.list_wupin.Select(s => s.count));
        Assert.Equal("木材 X 500/1000", c.view.GemSynthesis.Materials[0].Content);
    }

    [Fact]
    public void Super_synthesis_names_unlocked_pieces_and_either_reply_removes_exactly_those()
    {
        using var h = Playing();
        var c = h.Client;
        // The fifth field of a piece is its id. Piece 9 is the only one with the sixth field set,
        // and it is left out of the request and survives; piece 12 has the fourth field set and is
        // still sent and removed.
        h.Deliver("getwupin", "getwuqi|0[0[0[0[4[0[0[1|0[0[0[0[7[0[0[1|0[0[0[0[9[1[0[1|0[0[0[1[12[0[0[1|4");
        c.chaojihecheng();
        Assert.Contains("chaojihecheng|4]7]12]" + Tail, h.SentBeforeProbe());
        // The reply carries no ids, so the pieces to remove are those the request named, even
        // though the synthesis failed.
        h.Deliver("chaojihecheng2");
        Assert.Equal([9], c.list_wuqi_down.Select(p => p.id));
        Assert.Empty(c.list_wuqi_up);
        Assert.Contains(c.texts_list, t => t.NthText(1)!.Content == "遗憾!合成失败!");
    }
}
