namespace Xiake.Game.Shell;

// Forging: refreshing, starting and collecting, each through the confirm dialog.
public sealed partial class ChatClient
{
    public const int RefreshForgingCode = 6, ForgeCode = 7, CollectForgingCode = 8;

    internal void BindForging()
    {
        OnConfirm(RefreshForgingCode, () => Send("shuaxin_duanzao", "", ""));
        OnConfirm(ForgeCode, () => Send("duanzao", "", ""));
        OnConfirm(CollectForgingCode, () => Send("huoqu_zb", ""));
    }
}
