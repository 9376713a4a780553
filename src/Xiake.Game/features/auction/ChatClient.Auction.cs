using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

// The auction page: opening it restarts its count-down.
public sealed partial class ChatClient
{
    internal void BindAuction() => OnSystemPage(SystemMenu.Auction, () => gloab.djs_ks = 0);
}
