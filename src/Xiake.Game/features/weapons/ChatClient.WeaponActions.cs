using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Weapon actions confirmed in the dialog: converting, dismantling and ascending the chosen piece.
public sealed partial class ChatClient
{
    public const int ConvertCode = 2, DismantleCode = 17, AscendCode = 18;

    internal void BindWeaponActions()
    {
        OnConfirm(ConvertCode, () => Send(ConvertWeapon.Key, ConvertWeapon.Args(wuqi_id)));
        OnConfirm(DismantleCode, () => Send(DismantleWeapon.Key, DismantleWeapon.Args(wuqi_id)));
        OnConfirm(AscendCode, () => Send(AscendWeapon.Key, AscendWeapon.Args(wuqi_id)));
    }
}
