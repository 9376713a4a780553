using Xiake.Content;
using Xiake.Game.Features.Backpack;
using Xiake.Game.Features.Equipment;
using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The detail panel: the server's full record of one piece, its ranges and main bonus.
public sealed partial class ChatClient
{
    public int wuqi_level_int, zhuansheng_int, wuqi_pinzhi_int, wuqi_pingfen_int;

    internal void RegisterPieceDetail() => On(PieceDetail.Key, PieceDetail.Parse, m =>
    {
        var p = PieceDetailForm.Read(m.Piece);
        list_wuqi_shangjia_ls.Clear();
        list_wuqi_shangjia_ls.Add(p);
        ShowPieceDetail(list_wuqi_shangjia_ls, 0);
    });

    internal void BindPieceDetail() => Bind(view.PieceDetail.Panel, HidePieceDetail);

    /// <summary>Asks for the full record of <c>ls_wuqi[sz]</c>; <paramref name="ud"/> (0 worn, 1 backpack) asks alike.</summary>
    public void RequestPieceDetail(List<wuqi> ls_wuqi, int sz, int ud)
    {
        if (sz < 0 || sz >= ls_wuqi.Count) return;
        Send(PieceDetailRequest.Key, PieceDetailRequest.Args(ls_wuqi[sz].id));
    }

    /// <summary>Draws <c>ls_wuqi[sz]</c> into the detail panel and shows it.</summary>
    public void ShowPieceDetail(List<wuqi> ls_wuqi, int sz)
    {
        if (sz < 0 || sz >= ls_wuqi.Count) return;
        var p = ls_wuqi[sz];
        var t = Catalogs.PieceTemplateOrUnknown(p.wid);
        var panel = view.PieceDetail;
        int k = SlotKind(p.wid);
        bool knownQuality = p.pinzhi >= 0 && p.pinzhi < FixedTables.pinzhi_str.Length;
        panel.Panel.SetShown(true);
        var icon = PieceCell.Of(panel.Icon);
        icon.ShowPiece(p, t);
        icon.HideBadges();
        wuqi_level_int = t.level;
        zhuansheng_int = p.zhuansheng;
        wuqi_pinzhi_int = p.pinzhi;
        wuqi_pingfen_int = p.pingfen;
        panel.Title.Content = t.name + " 转+" + p.zhuansheng;
        panel.SlotName.Content = FixedTables.weizhiname_sz[k];
        panel.Level.Content = t.level.ToString();
        panel.Quality.Content = knownQuality ? FixedTables.pinzhi_str[p.pinzhi] : "?";
        panel.Score.Content = p.pingfen.ToString();
        panel.BonusLabel.Content = FixedTables.add_shuoming[k] + ":";
        panel.BonusValue.Content = PieceTexts.MainBonus(k, t.level, p.pinzhi, p.zhuansheng);
        panel.ShowRows(PieceTexts.AttributeRows(p.sudu, p.hp, p.atk, p.def, p.mat, t.level, p.pinzhi, p.zhuansheng));
        panel.LockButton.Label!.Content = p.suo != 0 ? "解锁" : "锁定";
        wuqi_id = p.id;
    }

    public void HidePieceDetail() => view.PieceDetail.Panel.SetShown(false);

    /// <summary>The slot kind 0 to 9 of a template index; a negative index counts as kind 0.</summary>
    private static int SlotKind(int wid) => wid >= 0 ? wid % 10 : 0;
}
