/*
 * Shows the auction's lots, top bid and countdown, and sends pre-orders and bids. Opening the page
 * requests its state, which arrives as separate replies for the lots and the top bid. A bid's
 * success reply hands over no amount, so the sent amounts wait in _bidsSent and the page is
 * redrawn from there. The remaining time lives in gloab.djs, set by both a top-bid reply and an
 * accepted bid.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The auction page: the server's lots and top bid; a bid's reply is drawn with the amount sent.
public sealed partial class ChatClient
{
    public static readonly string[] LotMarkers = ["①", "②", "③", "④", "⑤", "⑥"];

    /// <summary>
    /// Amounts sent and not yet answered, oldest first; each success reply takes one from the
    /// front.
    /// </summary>
    private readonly Queue<int> _bidsSent = new();

    internal void RegisterAuction()
    {
        On(PreOrders.Key, PreOrders.Parse, m =>
        {
            var inputs = view.Auction.PreOrderInputs;
            for (int k = 0; k < inputs.Count && k < m.Amounts.Count; k++) inputs[k].Text = m.Amounts[k];
        });
        On(AuctionLots.Key, AuctionLots.Parse, OnAuctionLots);
        On(AuctionTop.Key, AuctionTop.Parse, OnAuctionTop);
        On(PreOrdered.Key, () => text_dis_f("预购成功"));
        On(BidPlaced.Key, () =>
        {
            // A success reply with no bid waiting changes nothing, since there is no amount to
            // draw.
            if (!_bidsSent.TryDequeue(out int bid)) return;
            var page = view.Auction;
            page.Countdown.Content = "300";
            page.TopBidder.Content = gloab.username;
            page.TopPrice.Content = bid.ToString();
            page.BidInput.Text = NextBid(bid).ToString();
            // Label and gloab.djs are set to the same 300 together, as in OnAuctionTop, so the
            // display agrees with the stored time.
            gloab.djs = 300;
            text_dis_f("出价成功!");
        });
    }

    internal void BindAuction()
    {
        OnSystemPage(SystemMenu.Auction, paimai_get);
        for (int i = 0; i < view.Auction.PreOrderButtons.Count; i++)
        {
            int lot = i;
            Bind(view.Auction.PreOrderButtons[i], () => paimai_yugou(lot));
        }
        Bind(view.Auction.Bid, paimai_chujia);
    }

    internal void AddAuctionCountdown() => _scene.AddComponent(new AuctionCountdown(gloab, view.Auction.Countdown));

    public void paimai_get()
    {
        gloab.djs_ks = 0;
        Send(AuctionRequest.Key, AuctionRequest.Args());
    }

    public void paimai_yugou(int sz)
    {
        // Nothing is sent when Typed yields null.
        if (Typed(view.Auction.PreOrderInputs[sz].Text) is { } amount) Send(PreOrder.Key, PreOrder.Args(sz, amount.ToString()));
    }

    public void paimai_chujia()
    {
        if (Typed(view.Auction.BidInput.Text) is not { } amount) return;
        // Queued before sending, so the amount is already there when the reply is handled.
        _bidsSent.Enqueue(amount);
        Send(PlaceBid.Key, PlaceBid.Args(amount.ToString()));
    }

    /// <summary>A tenth above, cut toward zero: 1000 suggests 1100, 999 suggests 1098.</summary>
    public static long NextBid(long top) => top * 11 / 10;

    private void OnAuctionLots(AuctionLots.Message reply)
    {
        var lines = view.Auction.LotLines;
        for (int j = 0; j < reply.Lots.Count && j < lines.Count; j++)
        {
            var lot = reply.Lots[j];
            // The lot at index Running shows the in-progress mark in place of its price.
            lines[j].Content = LotMarkers[j] + lot.Name + (j == reply.Running ? " 拍卖中.." : " <color=#BA9C80>" + lot.Price + "</color>");
        }
    }

    private void OnAuctionTop(AuctionTop.Message top)
    {
        // Checked before anything is written, so a bad index leaves the page and gloab unchanged.
        // Six markers allow 0 to 5.
        if (top.Lot < 0 || top.Lot >= LotMarkers.Length) throw new FormatException("lot index out of range: " + top.Lot);
        var page = view.Auction;
        gloab.pm_Tcha = top.Elapsed;
        page.CurrentLot.Content = LotMarkers[top.Lot] + top.LotName;
        page.TopBidder.Content = top.Bidder;
        page.TopPrice.Content = top.Price.ToString();
        // Counts down from 300: 40 elapsed leaves 260.
        gloab.djs = 300 - gloab.pm_Tcha;
        page.Countdown.Content = gloab.djs.ToString();
        page.BidInput.Text = NextBid(top.Price).ToString();
    }
}
