using Xiake.Content;
using Xiake.Game.Features.Backpack;
using Xiake.Game.Features.Market;
using Xiake.Game.Features.Menu;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Game.State;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The market page: its three views share one grid, which is blanked on every switch so that a
// tap never resolves against a list the player does not see.
public sealed partial class ChatClient
{
    public List<Button> list_shangjia = [];
    /// <summary>
    /// Whose piece listings were last received: 0 for search results, which can be bought, 1 for
    /// the player's own, which can be withdrawn. OnPieceListings sets it.
    /// </summary>
    public int wuqi_get;

    internal void BindMarket()
    {
        var page = view.Market;
        Bind(page.Tabs[0], jiaoyi_wuqi_fun);
        Bind(page.Tabs[1], jiaoyi_wupin_fun);
        Bind(page.Tabs[2], jiaoyi_wode_fun);
        Bind(page.Search, sousuo_wuqi);
        Bind(page.List, shangjia);
        // However it closes, the listing is no longer the one the buy button acts on.
        Bind(view.ListingDetail.Panel, CloseListing);
        OnClose(view.ListingDetail.Panel, CloseListing);
        Bind(view.ListingDetail.Act, ListingAct);
        OnSystemPage(SystemMenu.Market, jiaoyi_wuqi_fun);
    }

    internal void BuildMarketCells()
    {
        var page = view.Market;
        Generate(list_shangjia, MarketPage.Cells, page.CellTemplate, page.Grid, shangjia_dianji, (cell, i) =>
        {
            cell.Name = "cell" + i;
            Grid.Place(cell, i, MarketPage.Columns, MarketPage.CellSize, MarketPage.CellSize, 12);
        });
        page.Criterion.ClearOptions();
        page.Criterion.AddOptions(["全部", .. FixedTables.zhuansheng_level_sz.Select(level => level + "级")]);
        page.Names.ClearOptions();
        page.Names.AddOptions(Catalogs.ItemTemplates.Select(t => t.name));
        page.Names.SetShown(false);
    }

    internal void AddMarketCountdowns()
    {
        _scene.AddComponent(new MarketSearchCountdown(gloab, view.Market.Countdown, view.Market.Note));
        _scene.AddComponent(new PurchaseCountdown(gloab, view.ListingDetail.Countdown));
    }

    public void jiaoyi_wuqi_fun()
    {
        ShowMarketTab(0, 0);
        view.Market.Countdown.Content = MarketSearchCountdown.Prefix;
        Send(SearchCountdownRequest.Key, SearchCountdownRequest.Args());
    }

    public void jiaoyi_wupin_fun()
    {
        ShowMarketTab(1, 1);
        // In this view the count-down label serves as the caption of the name drop-down.
        view.Market.Countdown.Content = "名称:";
        view.Market.Note.SetShown(false);
    }

    public void jiaoyi_wode_fun()
    {
        ShowMarketTab(2, 0);
        Send(OwnListingsRequest.Key, OwnListingsRequest.Args());
    }

    public void sousuo_wuqi()
    {
        var page = view.Market;
        if (gloab.jiaoyi_int == 0) Send(SearchPieces.Key, SearchPieces.Args(0, page.Criterion.Value));
        else Send(SearchItems.Key, SearchItems.Args(page.Names.Value));
    }

    /// <summary>A grid cell: an item listing opens its detail here, a piece listing is asked for.</summary>
    public void shangjia_dianji(int sz)
    {
        // A tap past the end of the list does nothing. The player's own pieces also take the mode
        // 0 branch, and wuqi_get later decides between buying and withdrawing.
        if (gloab.jiaoyi_int == 1 && sz < list_wupin_shangjia.Count) ShowItemListing(list_wupin_shangjia[sz]);
        else if (gloab.jiaoyi_int == 0 && sz < list_wuqi_shangjia.Count) Send(ListingDetailRequest.Key, ListingDetailRequest.Args(list_wuqi_shangjia[sz].id));
    }

    // The grid and both lists start empty on every tab, and the detail of the old view closes.
    private void ShowMarketTab(int tab, int mode)
    {
        var page = view.Market;
        for (int i = 0; i < page.Markers.Count; i++) page.Markers[i].Color = PieceCell.Blank.WithAlpha(i == tab ? 1 : 0);
        gloab.jiaoyi_int = mode;
        page.Names.SetShown(mode == 1);
        page.Criterion.SetShown(mode == 0 && tab == 0);
        page.Note.SetShown(true);
        list_wuqi_shangjia.Clear();
        list_wupin_shangjia.Clear();
        CloseListing();
        BlankCellsFrom(list_shangjia, 0);
    }

    public void wuqi_shangjia_dis() => DrawMarketCells(list_wuqi_shangjia, (cell, s) =>
    {
        if (Catalogs.PieceTemplate(s.wid) is { } t) cell.ShowPiece(new wuqi { pinzhi = s.pinzhi, zhuansheng = s.zhuansheng }, t);
        else cell.ShowEmpty("?");
    });

    public void wupin_shangjia_dis() => DrawMarketCells(list_wupin_shangjia, (cell, s) =>
    {
        if (Catalogs.ItemTemplate(s.wid) is { } t) cell.ShowStack(s, t);
        else cell.ShowEmpty("?");
    });

    // The grid is fixed: listings past its cells are not drawn.
    private void DrawMarketCells<T>(List<T> list, Action<PieceCell, T> draw)
    {
        // With 3 listings, cells 0 to 2 are drawn and blanking starts at cell 3, which removes
        // what a longer list left behind.
        for (int i = 0; i < list.Count && i < list_shangjia.Count; i++) draw(PieceCell.Of(list_shangjia[i]), list[i]);
        BlankCellsFrom(list_shangjia, list.Count);
    }
}
