/*
 * Checks what the auction page draws from the server's replies and what it sends for bids and
 * pre-orders. OnAuction gives each test a playing client with the page open and no messages
 * waiting. Replies are then delivered as raw text with | between the fields, and the labels,
 * inputs, toasts and sent messages are compared. The reply to a bid carries no amount, so the page
 * has to remember the one it sent; several tests rest on that link between sending and drawing.
 */
using Xiake.Game.Tests.Features.Market;
using Xiake.Testing;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Auction;

/// <summary>The auction page's replies; a bid's reply is drawn with the amount sent.</summary>
public class AuctionReplyTests
{
    private static ChatHarness OnAuction()
    {
        var h = Playing();
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(6);
        // Reading the messages empties the queue, so what login and opening the page have sent
        // does not show up in a test's own check.
        h.SentBeforeProbe();
        return h;
    }

    /// <summary>
    /// The first field is the seconds passed of 300, so 20 leaves 280 and 299 leaves 1. The last is
    /// the lot's index from 0, so 5 is drawn as ⑥. The suggested bid is the price plus a tenth,
    /// rounded down: 999 * 11 / 10 = 1098.
    /// </summary>
    [Theory]
    [InlineData("paimai_get_maxJ|20|血色宝石X10|无|10000|0", "①血色宝石X10", "无", "10000", "280", "11000")]
    [InlineData("paimai_get_maxJ|0|原石X5|侠客7|999|1", "②原石X5", "侠客7", "999", "300", "1098")]
    [InlineData("paimai_get_maxJ|299|重生之章X20|侠客8|25000|5", "⑥重生之章X20", "侠客8", "25000", "1", "27500")]
    public void The_running_lot_shows_its_top_bid_countdown_and_suggested_bid(string reply, string lot, string bidder, string price, string left, string next)
    {
        using var h = OnAuction();
        h.Deliver(reply);
        var page = h.Client.view.Auction;
        Assert.Equal((lot, bidder, price, left, next),
            (page.CurrentLot.Content, page.TopBidder.Content, page.TopPrice.Content, page.Countdown.Content, page.BidInput.Text));
    }

    [Fact]
    public void The_lots_show_their_opening_price_and_the_running_one_its_mark()
    {
        using var h = OnAuction();
        // The number that ends the first reply is the running lot's index from 0: with 1 the
        // second line shows its mark where the others show a price. The second reply fills the six
        // pre-order inputs in order.
        h.Deliver("paimai_get_yg2|血色宝石X10^10000|原石X5^20000|远古魔晶X5^10000|建造石X2^50000|黄金点券X10^10000|重生之章X20^5000|1",
            "paimai_get_yg|1[2[3[4[5[6");
        var page = h.Client.view.Auction;
        Assert.Equal("①血色宝石X10 <color=#BA9C80>10000</color>", page.LotLines[0].Content);
        Assert.Equal("②原石X5 拍卖中..", page.LotLines[1].Content);
        Assert.Equal("⑥重生之章X20 <color=#BA9C80>5000</color>", page.LotLines[5].Content);
        Assert.Equal(["1", "2", "3", "4", "5", "6"], page.PreOrderInputs.Select(i => i.Text));
    }

    [Fact]
    public void A_bid_s_reply_shows_the_amount_sent_whatever_the_input_holds_then()
    {
        using var h = OnAuction();
        var page = h.Client.view.Auction;
        h.Gloab.username = "侠客";
        page.BidInput.Text = "12000";
        h.Platform.Input.TapNode(page.Bid);
        Assert.Equal(["paimai_chujia|12000" + Tail], h.SentBeforeProbe());
        // Changed between the bid and its answer, so a page that read the input again would draw
        // 99. The drawn price must stay 12000, with 13200 as the next bid and a fresh countdown of
        // 300.
        page.BidInput.Text = "99";
        h.Deliver("paimai_chujia");
        Assert.Equal(("侠客", "12000", "13200", "300"), (page.TopBidder.Content, page.TopPrice.Content, page.BidInput.Text, page.Countdown.Content));
        Assert.Contains("出价成功!", MarketReplyTests.Toasts(h));
    }

    [Fact]
    public void A_pre_order_is_sent_for_its_lot_and_its_reply_is_a_toast()
    {
        using var h = OnAuction();
        var page = h.Client.view.Auction;
        page.PreOrderInputs[3].Text = "60000";
        h.Platform.Input.TapNode(page.PreOrderButtons[3]);
        // The lot is sent as its index from 0, so the fourth input and button send 3.
        Assert.Equal(["paimai_yugou|3|60000" + Tail], h.SentBeforeProbe());
        h.Deliver("paimai_yugou");
        Assert.Contains("预购成功", MarketReplyTests.Toasts(h));
    }

    /// <summary>
    /// The last value is a positive whole number but lies above the int limit of 2147483647, so it
    /// is refused like the rest.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("0"), InlineData("-1"), InlineData("1.5"), InlineData("99999999999")]
    public void A_typed_bid_that_is_not_a_positive_whole_number_is_refused(string typed)
    {
        using var h = OnAuction();
        var page = h.Client.view.Auction;
        page.BidInput.Text = typed;
        h.Platform.Input.TapNode(page.Bid);
        page.PreOrderInputs[0].Text = typed;
        h.Platform.Input.TapNode(page.PreOrderButtons[0]);
        Assert.Empty(h.SentBeforeProbe());
        Assert.Contains("请输入正整数", MarketReplyTests.Toasts(h));
    }

    [Fact]
    public void A_reply_without_a_bid_sent_changes_nothing()
    {
        using var h = OnAuction();
        // With no bid sent there is no amount to draw, so the bidder must stay 无 and not turn into
        // the player.
        h.Deliver("paimai_get_maxJ|20|血色宝石X10|无|10000|0", "paimai_chujia");
        Assert.Equal("无", h.Client.view.Auction.TopBidder.Content);
    }
}
