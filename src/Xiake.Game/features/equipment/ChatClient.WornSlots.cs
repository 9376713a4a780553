using Xiake.Content;
using Xiake.Game.Features.Backpack;

namespace Xiake.Game.Shell;

// The ten worn slots: what the player wears, each slot's enhancement level, and a tap on a slot.
public sealed partial class ChatClient
{
    internal void BindWornSlots()
    {
        for (int s = 0; s < button_weizhiSz.Count; s++)
        {
            int slot = s;
            Bind(button_weizhiSz[s], () => weizhi_but_fun(slot));
        }
    }

    /// <summary>Redraws the ten slots from <see cref="list_wuqi_up"/>.</summary>
    public void wuqi_chuandai_dis()
    {
        for (int s = 0; s < button_weizhiSz.Count; s++)
        {
            button_weizhiSz[s].Label!.Content = "+" + SlotLevel(s);
            PieceCell.Of(button_weizhiSz[s]).ShowEmpty(FixedTables.weizhiname_sz[s]);
        }
        foreach (var p in list_wuqi_up)
        {
            // A slot number the panel has no button for is left out rather than failing the redraw.
            if (p.shiyong < 1 || p.shiyong > button_weizhiSz.Count) continue;
            var cell = PieceCell.Of(button_weizhiSz[p.shiyong - 1]);
            if (Catalogs.PieceTemplate(p.wid) is { } t) cell.ShowPiece(p, t);
        }
    }

    /// <summary>Blanks slot <paramref name="weizhi"/> (0 to 9); its level stays.</summary>
    public void wuqi_xiexia_dis(int weizhi)
    {
        if (weizhi < 0 || weizhi >= button_weizhiSz.Count) return;
        PieceCell.Of(button_weizhiSz[weizhi]).ShowEmpty(FixedTables.weizhiname_sz[weizhi]);
    }

    /// <summary>A slot was tapped: on the equipment tab its piece is opened, on the enhancement tab the slot is chosen.</summary>
    public void weizhi_but_fun(int sz)
    {
        if (beibao_Scence == 0)
        {
            int index = list_wuqi_up.FindIndex(p => p.shiyong == sz + 1);
            if (index < 0) return;
            beibao_weizhi_Xz = index;
            RequestPieceDetail(list_wuqi_up, index, 0);
        }
        else if (beibao_Scence == 1)
        {
            ShowEnhancement(sz);
        }
    }

    /// <summary>The enhancement level of slot <paramref name="s"/> as the login reply and the replies since gave it; 0 when unknown.</summary>
    public int SlotLevel(int s) =>
        s >= 0 && s < qianghua_sz.Length && int.TryParse(qianghua_sz[s], out int level) ? level : 0;
}
