using Xiake.Content;
using Xiake.Game.Features.Backpack;
using Xiake.Game.Features.Enhance;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Enhancing a worn slot: the page's texts, the command, and the reply, which raises the slot that was sent.
public sealed partial class ChatClient
{
    /// <summary>The slot of the enhancement last sent; its reply raises this slot, whichever is chosen by then.</summary>
    private int _qianghua_sent = -1;

    internal void RegisterEnhance() => On(SlotEnhanced.Key, SlotEnhanced.Parse, m =>
    {
        int slot = _qianghua_sent;
        if (!m.Succeeded)
        {
            text_dis_f("强化失败！");
        }
        else
        {
            text_dis_f("强化成功！");
            if (slot >= 0 && slot < qianghua_sz.Length)
            {
                qianghua_sz[slot] = (SlotLevel(slot) + 1).ToString();
                button_weizhiSz[slot].Label!.Content = "+" + qianghua_sz[slot];
            }
            ShowEnhancement(beibao_weizhi_Xz);
        }
        ShowGold(m.Gold);
    });

    internal void BindEnhance() => Bind(view.Enhance.EnhanceButton, () => qianghua(beibao_weizhi_Xz));

    /// <summary>Chooses slot <paramref name="sz"/> on the enhancement page and shows its chance, bonus and cost.</summary>
    public void ShowEnhancement(int sz)
    {
        if (sz < 0 || sz >= FixedTables.weizhiname_sz.Length) return;
        beibao_weizhi_Xz = sz;
        int lv = SlotLevel(sz);
        var page = view.Enhance;
        page.Slot.Label!.Content = "+" + lv;
        PieceCell.Of(page.Slot).ShowEmpty(FixedTables.weizhiname_sz[sz]);
        page.Chance.Content = EnhanceTexts.Chance(lv);
        page.Bonus.Content = EnhanceTexts.Bonus(sz, lv);
        page.Raises.Content = FixedTables.add_shuoming[sz];
        page.Cost.Content = EnhanceTexts.Cost(lv);
    }

    public void qianghua(int slot)
    {
        if (slot < 0 || slot >= FixedTables.weizhiname_sz.Length) return;
        _qianghua_sent = slot;
        Send(EnhanceSlot.Key, EnhanceSlot.Args(slot));
    }
}
