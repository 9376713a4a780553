using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Forging: refreshing, starting and collecting, each through the confirm dialog.
public sealed partial class ChatClient
{
    public const int RefreshForgingCode = 6, ForgeCode = 7, CollectForgingCode = 8;

    internal void BindForging()
    {
        OnConfirm(RefreshForgingCode, () => Send(RefreshForge.Key, RefreshForge.Args()));
        OnConfirm(ForgeCode, () => Send(StartForging.Key, StartForging.Args()));
        OnConfirm(CollectForgingCode, () => Send(CollectForgedPiece.Key, CollectForgedPiece.Args()));
    }
}
