using Xiake.Game.Features.Weapons;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The buttons of the detail panel. They act only on a piece of the player's own lists: the panel
// may show a piece opened elsewhere (a market listing), which is not the player's to change.
public sealed partial class ChatClient
{
    public const int ConvertCode = 2, DismantleCode = 17, AscendCode = 18;

    internal void BindWeaponActions()
    {
        var panel = view.PieceDetail;
        Bind(panel.EquipButton, chuandai);
        Bind(panel.SellButton, chushou);
        Bind(panel.LockButton, wuqi_suoding);
        Bind(panel.RefineButton, xilian);
        Bind(panel.BreakthroughButton, OpenBreakthrough);
        Bind(panel.ConvertButton, zhuanhuan);
        Bind(panel.DismantleButton, guangming_fenjie);
        Bind(panel.AscendButton, guangming_shengjie);
        OnConfirm(ConvertCode, () => SendForOwnPiece(ConvertWeapon.Key, ConvertWeapon.Args(wuqi_id)));
        OnConfirm(DismantleCode, () => SendForOwnPiece(DismantleWeapon.Key, DismantleWeapon.Args(wuqi_id)));
        OnConfirm(AscendCode, () => SendForOwnPiece(AscendWeapon.Key, AscendWeapon.Args(wuqi_id)));
    }

    /// <summary>The piece shown is one the player wears or carries.</summary>
    public bool OwnsShownPiece => list_wuqi_down.Exists(p => p.id == wuqi_id) || list_wuqi_up.Exists(p => p.id == wuqi_id);

    public void chuandai() => SendForOwnPiece(EquipPiece.Key, EquipPiece.Args(wuqi_id));

    public void chushou() => SendForOwnPiece(SellPiece.Key, SellPiece.Args(wuqi_id));

    public void wuqi_suoding() => SendForOwnPiece(LockPiece.Key, LockPiece.Args(wuqi_id));

    public void zhuanhuan() => ConfirmForOwnPiece(ConvertCode, WeaponConfirmTexts.Convert(wuqi_level_int));

    public void guangming_fenjie() =>
        ConfirmForOwnPiece(DismantleCode, WeaponConfirmTexts.Dismantle(wuqi_level_int, wuqi_pinzhi_int, zhuansheng_int));

    public void guangming_shengjie() => ConfirmForOwnPiece(AscendCode, WeaponConfirmTexts.Ascend(zhuansheng_int));

    private void SendForOwnPiece(string key, string[] args)
    {
        if (OwnsShownPiece) Send(key, args);
    }

    // The dialog opens even when the body says the action is impossible; the server refuses it then.
    private void ConfirmForOwnPiece(int code, (string Title, string Body) texts)
    {
        if (OwnsShownPiece) xinxi_queren_dis(code, texts.Title, texts.Body);
    }
}
