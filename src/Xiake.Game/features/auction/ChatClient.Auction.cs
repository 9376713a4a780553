/*
 * Connects the auction page to the server. RegisterAuction installs the reply handlers and
 * BindAuction ties the page's opening and its buttons to requests; view.Auction must be built
 * before BindAuction and AddAuctionCountdown run. Opening the page sends a request, and the
 * handlers for the lots and the top bid draw what the server reports. The count-down value lives
 * in gloab.djs, on the state object that the countdown component also receives.
 */
using Xiake.Game.Features.Market;
using Xiake.Game.Features.Menu;
using Xiake.Game.Widgets;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The auction page: the server's lots and top bid; a bid's reply is drawn with the amount sent.
public sealed partial class ChatClient
{
    /// <summary>
    /// Indexed by lot, so it needs at least as many entries as the page has lot lines.
    /// </summary>
    public static readonly string[] LotMarkers = ["①", "②", "③", "④", "⑤", "⑥"];

    /// <summary>
    /// Amounts sent and not yet answered, oldest first; the BidPlaced handler takes one per reply,
    /// which pairs replies with bids in sending order.
    /// </summary>
    private readonly Queue<int> _bidsSent = new();

    internal void RegisterAuction()
    {
        On(PreOrders.Key, f =>
        {
            var amounts = f[PreOrders.Amounts].Split(Wire.SubFieldSeparator);
            for (int k = 0; k < view.Auction.PreOrderInputs.Count && k < amounts.Length; k++) view.Auction.PreOrderInputs[k].Text = amounts[k];
        });
        On(AuctionLots.Key, OnAuctionLots);
        On(AuctionTop.Key, OnAuctionTop);
        On(PreOrdered.Key, _ => text_dis_f("预购成功"));
        On(BidPlaced.Key, _ =>
        {
            // A reply with no amount waiting changes nothing.
            if (!_bidsSent.TryDequeue(out int bid)) return;
            var page = view.Auction;
            page.Countdown.Content = "300";
            page.TopBidder.Content = gloab.username;
            page.TopPrice.Content = bid.ToString();
            page.BidInput.Text = NextBid(bid).ToString();
            gloab.djs = 300;
            text_dis_f("出价成功!");
        });
    }

    internal void BindAuction()
    {
        OnSystemPage(SystemMenu.Auction, paimai_get);
        for (int i = 0; i < view.Auction.PreOrderButtons.Count; i++)
        {
            // A copy for each pass: the lambdas would otherwise share i and all send its final
            // value.
            int lot = i;
            Bind(view.Auction.PreOrderButtons[i], () => paimai_yugou(lot));
        }
        Bind(view.Auction.Bid, paimai_chujia);
    }

    internal void AddAuctionCountdown() => _scene.AddComponent(new daojishi(gloab, view.Auction.Countdown));

    public void paimai_get()
    {
        gloab.djs_ks = 0;
        Send(AuctionRequest.Key, AuctionRequest.Args());
    }

    public void paimai_yugou(int sz)
    {
        if (Typed(view.Auction.PreOrderInputs[sz].Text) is { } amount) Send(PreOrder.Key, PreOrder.Args(sz, amount.ToString()));
    }

    public void paimai_chujia()
    {
        // Without an amount nothing is queued or sent, which keeps the queue in step with the
        // requests.
        if (Typed(view.Auction.BidInput.Text) is not { } amount) return;
        _bidsSent.Enqueue(amount);
        Send(PlaceBid.Key, PlaceBid.Args(amount.ToString()));
    }

    /// <summary>A tenth above, cut toward zero: 1000 suggests 1100, 999 suggests 1098.</summary>
    public static long NextBid(long top) => top * 11 / 10;

    private void OnAuctionLots(string[] f)
    {
        if (f.Length < AuctionLots.FieldCount) throw new FormatException("paimai_get_yg2 needs 8 fields");
        int running = Wire.ParseInt(f[^1]);
        // The last field is the running lot's index and one more is not a lot, hence the - 2:
        // eight fields give six lots.
        for (int j = 0; j < f.Length - 2 && j < view.Auction.LotLines.Count; j++)
        {
            var lot = f[AuctionLots.FirstLot + j].Split(AuctionLots.Separator);
            string name = lot[AuctionLots.Name], price = lot.Length > 1 ? lot[AuctionLots.Price] : "";
            view.Auction.LotLines[j].Content = LotMarkers[j] + name + (j == running ? " 拍卖中.." : " <color=#BA9C80>" + price + "</color>");
        }
    }

    private void OnAuctionTop(string[] f)
    {
        int lot = Wire.ParseInt(f[AuctionTop.Lot]);
        // Checked before the page is touched, since lot indexes LotMarkers below.
        if (lot < 0 || lot >= LotMarkers.Length) throw new FormatException("lot index out of range: " + lot);
        var page = view.Auction;
        gloab.pm_Tcha = Wire.ParseInt(f[AuctionTop.Elapsed]);
        page.CurrentLot.Content = LotMarkers[lot] + f[AuctionTop.LotName];
        page.TopBidder.Content = f[AuctionTop.Bidder];
        page.TopPrice.Content = f[AuctionTop.Price];
        // With 40 elapsed the count-down resumes at 260.
        gloab.djs = 300 - gloab.pm_Tcha;
        page.Countdown.Content = gloab.djs.ToString();
        page.BidInput.Text = NextBid(Wire.ParseInt(f[AuctionTop.Price])).ToString();
    }
}
