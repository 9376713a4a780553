using Xiake.Game.Features.Backpack;
using Xiake.Game.Features.Equipment;
using Xiake.Game.Features.Market;
using Xiake.Game.State;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Listing, buying and withdrawing. A reply is applied with what its command sent, remembered
// when it was sent, never with what an input shows when the reply comes.
public sealed partial class ChatClient
{
    private wuqi? _listingShown;
    private wupin? _itemListingShown;
    /// <summary>
    /// Replies are matched to purchases by order, the oldest entry first, so an entry must be
    /// queued for every BuyItems command sent.
    /// </summary>
    private readonly Queue<(int Listing, int Count)> _itemBuysSent = new();

    internal void RegisterMarket()
    {
        On(SearchCountdown.Key, SearchCountdown.Parse, m =>
        {
            gloab.ss_djs = m.Seconds;
            view.Market.Countdown.Content = MarketSearchCountdown.Prefix + Math.Max(0, gloab.ss_djs);
        });
        On(PieceListings.Searched, PieceListings.Parse, m => OnPieceListings(m, 0));
        On(PieceListings.Own, PieceListings.Parse, m => OnPieceListings(m, 1));
        On(ItemListings.Key, ItemListings.Parse, OnItemListings);
        On(ListingDetail.Key, ListingDetail.Parse, OnListingDetail);
        On(PieceBought.Key, PieceBought.Parse, m =>
        {
            ShowGold(m.Gold);
            OnPieceBack(m.Piece);
        });
        On(PieceWithdrawn.Key, PieceWithdrawn.Parse, m => OnPieceBack(m.Piece));
        On(PieceListed.Key, PieceListed.Parse, m =>
        {
            if (list_wuqi_down.Find(p => p.id == wuqi_id) is { } piece)
            {
                piece.jiage = m.Price;
                list_wuqi_down.Remove(piece);
            }
            wuqi_down_dis();
            HidePieceDetail();
        });
        On(StackTraded.Listed, StackTraded.Parse, OnStackTraded);
        On(StackTraded.Sold, StackTraded.Parse, OnStackTraded);
        On(ItemsBought.Key, ItemsBought.Parse, OnItemsBought);
    }

    /// <summary>Lists the piece last shown in the backpack's detail at the typed price.</summary>
    public void shangjia()
    {
        // All is true for an empty list, so an empty backpack is refused here as well.
        if (list_wuqi_down.All(p => p.id != wuqi_id))
        {
            text_dis_f("请先在背包里选择装备");
            return;
        }
        if (Typed(view.Market.Price.Text) is { } price) Send(ListPiece.Key, ListPiece.Args(wuqi_id, price.ToString()));
    }

    /// <summary>Lists <paramref name="count"/> items of the stack <c>wupin_id</c> at <paramref name="price"/> each.</summary>
    public void wupin_shangjia(string price, string count)
    {
        // The price is checked first, and a refused price stops the test there, so the player gets
        // one message even when both inputs are bad.
        if (Typed(price) is { } p && Typed(count) is { } n) Send(ListItems.Key, ListItems.Args(wupin_id, p.ToString(), n.ToString()));
    }

    /// <summary>Sells <paramref name="count"/> items of the stack <c>wupin_id</c> to the game.</summary>
    public void wupin_chushou(string count)
    {
        if (Typed(count) is { } n) Send(SellItems.Key, SellItems.Args(wupin_id, n.ToString()));
    }

    /// <summary>Buys or withdraws the piece shown, or buys the typed quantity of the item listing shown; nothing when none is shown.</summary>
    public void goumai_wuqi()
    {
        if (_listingShown is not { } piece) return;
        if (wuqi_get == 0) Send(BuyPiece.Key, BuyPiece.Args(piece.id));
        else Send(WithdrawPiece.Key, WithdrawPiece.Args(piece.id));
    }

    public void wupin_goumai()
    {
        // With no item listing shown the quantity is not read at all, so no message about it
        // appears.
        if (_itemListingShown is not { } listing || Typed(view.ListingDetail.Quantity.Text) is not { } count) return;
        _itemBuysSent.Enqueue((listing.id, count));
        Send(BuyItems.Key, BuyItems.Args(listing.id, count.ToString()));
        // Resetting the input does not affect the reply, which takes its count from the queue.
        view.ListingDetail.Quantity.Text = "0";
    }

    private void ListingAct()
    {
        // At most one of the two listings is set. When neither is, goumai_wuqi returns without
        // sending.
        if (_itemListingShown is not null) wupin_goumai();
        else goumai_wuqi();
    }

    /// <summary>
    /// Returns the amount, or null after telling the player that the input was refused; callers
    /// only have to stop on null.
    /// </summary>
    private int? Typed(string text)
    {
        var n = MarketInput.Amount(text);
        if (n is null) text_dis_f(MarketInput.Refused);
        return n;
    }

    // Every listing is read before the list changes.
    private void OnPieceListings(PieceListings.Message reply, int own)
    {
        var listings = reply.Listings
            .Select(l => new shangjia_wuqi { id = l.Id, wid = l.Template, pinzhi = l.Quality, zhuansheng = l.Rebirths }).ToList();
        list_wuqi_shangjia.Clear();
        list_wuqi_shangjia.AddRange(listings);
        wuqi_get = own;
        // A late reply for the other view only fills its list; the grid keeps what the player sees.
        if (gloab.jiaoyi_int == 0) wuqi_shangjia_dis();
    }

    private void OnItemListings(ItemListings.Message reply)
    {
        var listings = reply.Listings.Select(l => new wupin { id = l.Id, wid = l.Template, count = l.Count, jiage = l.Price }).ToList();
        list_wupin_shangjia.Clear();
        list_wupin_shangjia.AddRange(listings);
        if (gloab.jiaoyi_int == 1) wupin_shangjia_dis();
    }

    private void OnListingDetail(ListingDetail.Message detail)
    {
        var piece = PieceDetailForm.Read(detail.Piece);
        piece.gmaiT = detail.Wait;
        gloab.goumai_int = piece.gmaiT;
        list_wuqi_shangjia_ls.Clear();
        list_wuqi_shangjia_ls.Add(piece);
        ShowPieceListing(piece);
    }

    private void OnPieceBack(PieceFields.Piece back)
    {
        var piece = InventoryForms.ShortPiece(back);
        list_wuqi_down.Add(piece);
        list_wuqi_shangjia.RemoveAll(l => l.id == piece.id);
        CloseListing();
        if (gloab.jiaoyi_int == 0) wuqi_shangjia_dis();
    }

    private void OnStackTraded(StackTraded.Message traded)
    {
        if (list_wupin.Find(s => s.id == wupin_id) is { } stack) stack.count = traded.Count;
        ShowGold(traded.Gold);
        wupin_down_dis();
        CloseListing();
    }

    private void OnItemsBought(ItemsBought.Message bought)
    {
        ShowGold(bought.Gold);
        if (_itemBuysSent.TryDequeue(out var sent) && list_wupin_shangjia.Find(l => l.id == sent.Listing) is { } listing)
        {
            listing.count -= sent.Count;
            if (listing.count <= 0) list_wupin_shangjia.Remove(listing);
        }
        if (gloab.jiaoyi_int == 1) wupin_shangjia_dis();
        CloseListing();
    }
}
