using Xiake.Content;
using Xiake.Game.State;

namespace Xiake.Game.Shell;

// The item detail panel, opened from the backpack's items tab; the market's item listings open
// their own detail, where they are bought.
public sealed partial class ChatClient
{
    private const int ItemsTab = 3;

    internal void BindItemDetail()
    {
        var panel = view.ItemDetail.Panel;
        Bind(panel, () => panel.SetShown(false));
        var detail = view.ItemDetail;
        // The inputs are read inside the lambda, so a tap passes on what they hold at that moment.
        Bind(detail.ListButton, () => wupin_shangjia(detail.PriceInput.Text, detail.QuantityInput.Text));
        Bind(detail.SellButton, () => wupin_chushou(detail.SellQuantityInput.Text));
        BackpackCellTapped += sz =>
        {
            // Without this test, a tap on another tab would open whatever list_wupin holds at that
            // index.
            if (beibao_Scence == ItemsTab) wupin_xiangqing_dis(list_wupin, sz);
        };
    }

    /// <summary>Shows <c>ls_wupin[sz]</c>; nothing when there is no such element.</summary>
    public void wupin_xiangqing_dis(List<wupin> ls_wupin, int sz)
    {
        if (sz < 0 || sz >= ls_wupin.Count) return;
        var s = ls_wupin[sz];
        var panel = view.ItemDetail;
        wupin_id = s.id;
        panel.Panel.SetShown(true);
        if (Catalogs.ItemTemplate(s.wid) is not { } t)
        {
            panel.IconParts.ShowEmpty("?");
            panel.Price.Content = "";
            panel.Description.Content = "";
            return;
        }
        panel.IconParts.ShowStack(s, t);
        panel.Price.Content = t.jinbi.ToString();
        panel.Description.Content = t.miaoshu;
    }
}
