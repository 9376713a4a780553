/*
 * Checks the market: search countdown, listing details, buying, withdrawing, listing and selling.
 * Several replies carry only a result such as the new gold, so the client must complete them from
 * what it remembers: the listing shown, the quantity sent or the piece chosen. The tests therefore
 * open or choose something first, send the command, and then deliver the reply. They also check
 * that a closed listing is forgotten and that bad typed numbers send nothing.
 */
using Xiake.Content;
using Xiake.Game.Tests.Features.Panels;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Market;

/// <summary>The market's replies as the player sees them, each applied with what its command sent.</summary>
public class MarketReplyTests
{
    /// <summary>
    /// In this reply the fifth field is the piece's id, 5, and the seventh its price, 300.
    /// </summary>
    private const string Detail = "shangjia_dianji|0[1[0[0[5[0[300[10[0[5[0[0[0[5";

    private static ChatHarness OnMarket()
    {
        var h = Playing();
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(3);
        // Discards what was sent while the market opened, so tests can compare the sent messages
        // exactly.
        h.SentBeforeProbe();
        return h;
    }

    /// <summary>
    /// Entries no longer in use are skipped, since the list may still hold them with their old
    /// text.
    /// </summary>
    internal static List<string> Toasts(ChatHarness h) => [.. h.Client.texts_list.Where(t => t.InUse).Select(t => t.NthText(1)!.Content)];

    /// <summary>
    /// A negative time left is shown as 0.
    /// </summary>
    [Theory]
    [InlineData("sousuo_djs|7", "搜索倒计时:7")]
    [InlineData("sousuo_djs|0", "搜索倒计时:0")]
    [InlineData("sousuo_djs|-3", "搜索倒计时:0")]
    public void The_search_countdown_shows_the_seconds_left(string reply, string shown)
    {
        using var h = OnMarket();
        h.Deliver(reply);
        Assert.Equal(shown, h.Client.view.Market.Countdown.Content);
    }

    /// <summary>
    /// The detail reply is the same in both rows. The list delivered before it decides the button:
    /// search results are bought, the player's own listings are withdrawn.
    /// </summary>
    [Theory]
    [InlineData("sousuo_wuqi", "购买", "goumai_wuqi|5|")]
    [InlineData("jiaoyi_wode", "下架", "xiajia_wuqi|5|")]
    public void A_piece_listing_shows_its_price_and_wait_and_its_button_buys_or_withdraws(string list, string act, string sent)
    {
        using var h = OnMarket();
        var c = h.Client;
        h.Deliver(list + "|5[0[1[0", Detail);
        var panel = c.view.ListingDetail;
        Assert.True(panel.Panel.IsShown);
        Assert.Equal(("价格:300", "购买倒计时:5", act), (panel.Price.Content, panel.Countdown.Content, panel.Act.Label!.Content));
        // Pieces are traded whole, so the quantity input and the description used for items stay
        // hidden.
        Assert.False(panel.Quantity.IsShown || panel.Description.IsShown);
        h.Platform.Input.TapNode(panel.Act);
        Assert.Equal([sent + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void A_bought_piece_moves_into_the_backpack_and_the_gold_shown_is_the_server_s()
    {
        using var h = OnMarket();
        var c = h.Client;
        // The reply holds the piece and then the gold. Its price field is 0, so the piece arrives
        // in the backpack as not for sale, and 700 replaces the gold rather than being added to
        // it.
        h.Deliver("sousuo_wuqi|5[0[1[0|6[0[1[0", Detail, "goumai_wuqi|0[1[0[0[5[0[0[10|700");
        Assert.Equal((700, "700"), (h.Gloab.jinbi, c.view.Character.Gold.Content));
        Assert.Contains(c.list_wuqi_down, p => p.id == 5 && p.jiage == 0);
        Assert.Equal([6], c.list_wuqi_shangjia.Select(l => l.id));
        Assert.False(c.view.ListingDetail.Panel.IsShown);
    }

    [Fact]
    public void The_buy_button_with_nothing_shown_sends_nothing()
    {
        using var h = OnMarket();
        // The handlers are called directly because with no listing open there is no button to tap.
        h.Client.goumai_wuqi();
        h.Client.wupin_goumai();
        Assert.Empty(h.SentBeforeProbe());
    }

    [Theory]
    [InlineData("tap")]
    [InlineData(Closers.Corner)]
    [InlineData(Closers.Escape)]
    [InlineData(Closers.MenuSwitch)]
    [InlineData("tab")]
    public void A_listing_closed_any_way_is_no_longer_bought(string closer)
    {
        using var h = OnMarket();
        var c = h.Client;
        var panel = c.view.ListingDetail;
        h.Platform.Input.TapNode(c.view.Market.Tabs[1]);
        // An item listing is written as id, template, count and price: listing 31 offers six of
        // item 5 at 50 each.
        h.Deliver("sousuo_wupin|31[5[6[50");
        h.Platform.Input.TapNode(c.list_shangjia[0]);
        // Comparing the node returned by the tap makes sure that the panel itself was hit and not
        // something lying over it.
        if (closer == "tap") Assert.Same(panel.Panel, h.Platform.Input.TapNode(panel.Panel));
        else if (closer == "tab") c.jiaoyi_wuqi_fun();
        else Closers.Close(h, panel.Panel, closer);
        Assert.False(panel.Panel.IsShown);
        // Closing, above all by switching tabs, may send messages of its own; they are dropped so
        // that only the purchase attempt is judged.
        h.SentBeforeProbe();
        c.wupin_goumai();
        Assert.Empty(h.SentBeforeProbe());
    }

    [Fact]
    public void An_item_purchase_is_applied_with_the_quantity_sent_not_the_input_reset_after_it()
    {
        using var h = OnMarket();
        var c = h.Client;
        h.Platform.Input.TapNode(c.view.Market.Tabs[1]);
        h.Deliver("sousuo_wupin|31[5[6[50");
        h.Platform.Input.TapNode(c.list_shangjia[0]);
        var panel = c.view.ListingDetail;
        Assert.Equal(("单价:50", "购买", true), (panel.Price.Content, panel.Act.Label!.Content, panel.Quantity.IsShown));
        Assert.EndsWith(" X6", panel.Title.Content);
        Assert.Equal((true, Catalogs.ItemTemplates[5].miaoshu), (panel.Description.IsShown, panel.Description.Content));
        panel.Quantity.Text = "4";
        h.Platform.Input.TapNode(panel.Act);
        Assert.Equal(["wupin_goumai|31|4" + Tail], h.SentBeforeProbe());
        // The input is reset as soon as the command is sent, before any reply.
        Assert.Equal("0", panel.Quantity.Text);

        // The reply brings only the gold, so the quantity must come from the command: 6 - 4 leaves
        // 2, while reading the reset input would leave 6.
        h.Deliver("wupin_goumai|800");
        Assert.Equal((800, "800"), (h.Gloab.jinbi, c.view.Character.Gold.Content));
        Assert.Equal(2, Assert.Single(c.list_wupin_shangjia).count);
    }

    [Theory]
    [InlineData("wupin_shangjia|4|1000")]
    [InlineData("wupin_chushou|4|1000")]
    public void Listing_or_selling_items_sets_the_stack_s_count_and_the_gold(string reply)
    {
        using var h = OnMarket();
        var c = h.Client;
        h.Deliver("getwupin|41[5[10");
        // The replies name no stack, so the one opened here is the one they are applied to.
        c.wupin_xiangqing_dis(c.list_wupin, 0);
        h.Deliver(reply);
        // The number in the reply is the count that remains, not the amount to take off: 10
        // becomes 4, not 6.
        Assert.Equal((4, 1000, "1000"), (c.list_wupin[0].count, h.Gloab.jinbi, c.view.Character.Gold.Content));
    }

    [Fact]
    public void A_listed_piece_leaves_the_backpack_with_its_price()
    {
        using var h = OnMarket();
        var c = h.Client;
        // The detail reply chooses the piece: it carries 7 in its tenth field, and 7 is the id the
        // listing sends.
        h.Deliver("getwuqi|0[1[0[0[7[0[0[40|1", "wuqi_xiangqing|0[1[0[0[3[0[0[40[0[7[0[0[0");
        // Taken before the listing, because afterwards the piece is no longer in this list but its
        // new price must still be checked.
        var piece = c.list_wuqi_down.Single(p => p.id == 7);
        // The piece's detail dims the page behind it; closed, the piece stays chosen.
        Assert.True(h.Platform.Input.CloseTopmost());
        c.view.Market.Price.Text = "300";
        h.Platform.Input.TapNode(c.view.Market.List);
        Assert.Equal(["shangjia|7|300|" + Tail], h.SentBeforeProbe());
        h.Deliver("shangjia|300");
        Assert.Equal(300, piece.jiage);
        Assert.DoesNotContain(piece, c.list_wuqi_down);
    }

    /// <summary>
    /// "2147483648" is one more than an int can hold, so overflow is refused like any other bad
    /// input. The full-width "３" is refused although Unicode counts it as a digit.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("0"), InlineData("-5"), InlineData("1e3"), InlineData("12a"), InlineData("2147483648"), InlineData("３")]
    public void A_typed_price_that_is_not_a_positive_whole_number_is_refused_and_nothing_is_sent(string typed)
    {
        using var h = OnMarket();
        var c = h.Client;
        h.Deliver("getwuqi|0[1[0[0[7[0[0[40|1", "wuqi_xiangqing|0[1[0[0[3[0[0[40[0[7[0[0[0");
        // The piece's detail dims the page behind it; closed, the piece stays chosen.
        Assert.True(h.Platform.Input.CloseTopmost());
        c.view.Market.Price.Text = typed;
        h.Platform.Input.TapNode(c.view.Market.List);
        // A valid piece is chosen, so the typed price is the only reason for nothing being sent.
        Assert.Empty(h.SentBeforeProbe());
        Assert.Contains("请输入正整数", Toasts(h));
    }
}
