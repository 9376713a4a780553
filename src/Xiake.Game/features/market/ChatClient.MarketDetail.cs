/*
 * Fills and closes the one detail panel that pieces and item stacks share. Each show method sets
 * its own listing field and nulls the other, so the panel's button can choose its action by which
 * field is set. A piece arrives through the server's detail reply, a stack straight from the
 * tapped grid cell. CloseListing nulls both, after which the button sends nothing.
 */
using Xiake.Content;
using Xiake.Game.Features.Backpack;
using Xiake.Game.Features.Equipment;
using Xiake.Game.State;

namespace Xiake.Game.Shell;

// The listing's own detail, with its price: a buyer never buys blind.
public sealed partial class ChatClient
{
    private void ShowPieceListing(wuqi p)
    {
        var panel = view.ListingDetail;
        _listingShown = p;
        _itemListingShown = null;
        panel.ShowKind(piece: true);
        var icon = PieceCell.Of(panel.Icon);
        if (Catalogs.PieceTemplate(p.wid) is { } t)
        {
            icon.ShowPiece(p, t);
            panel.Title.Content = t.name + " 转+" + p.zhuansheng;
            var rows = PieceTexts.AttributeRows(p.sudu, p.hp, p.atk, p.def, p.mat, t.level, p.pinzhi, p.zhuansheng);
            // Rows beyond the piece's attributes are blanked, or they would keep the previous
            // piece's text.
            for (int i = 0; i < panel.Rows.Count; i++) panel.Rows[i].Content = i < rows.Count ? rows[i].Label + " " + rows[i].Value : "";
        }
        else
        {
            icon.ShowEmpty("?");
            panel.Title.Content = "?";
        }
        icon.HideBadges();
        panel.Price.Content = "价格:" + p.jiage;
        panel.Countdown.Content = "购买倒计时:" + p.gmaiT;
        // The same test picks the command in goumai_wuqi, so label and action agree: 0 follows a
        // search, 1 the player's own listings.
        panel.Act.Label!.Content = wuqi_get == 0 ? "购买" : "下架";
        panel.Panel.SetShown(true);
    }

    private void ShowItemListing(wupin s)
    {
        var panel = view.ListingDetail;
        wupin_id = s.id;
        _itemListingShown = s;
        _listingShown = null;
        panel.ShowKind(piece: false);
        var icon = PieceCell.Of(panel.Icon);
        if (Catalogs.ItemTemplate(s.wid) is { } t)
        {
            icon.ShowStack(s, t);
            panel.Title.Content = t.name + " X" + s.count;
            panel.Description.Content = t.miaoshu;
        }
        else
        {
            icon.ShowEmpty("?");
            panel.Title.Content = "?";
            panel.Description.Content = "";
        }
        panel.Price.Content = "单价:" + s.jiage;
        // Reset on each opening, because a purchase leaves "0" here, which MarketInput refuses.
        panel.Quantity.Text = "1";
        panel.Act.Label!.Content = "购买";
        panel.Panel.SetShown(true);
    }

    private void CloseListing()
    {
        _listingShown = null;
        _itemListingShown = null;
        view.ListingDetail.Panel.SetShown(false);
    }
}
