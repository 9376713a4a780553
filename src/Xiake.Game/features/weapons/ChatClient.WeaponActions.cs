namespace Xiake.Game.Shell;

// Weapon actions confirmed in the dialog: converting, dismantling and ascending the chosen piece.
public sealed partial class ChatClient
{
    public const int ConvertCode = 2, DismantleCode = 17, AscendCode = 18;

    internal void BindWeaponActions()
    {
        OnConfirm(ConvertCode, () => Send("zhuanhuan", Dec(wuqi_id), ""));
        OnConfirm(DismantleCode, () => Send("guangming_fenjie", Dec(wuqi_id), ""));
        OnConfirm(AscendCode, () => Send("guangming_shengjie", Dec(wuqi_id), ""));
    }
}
