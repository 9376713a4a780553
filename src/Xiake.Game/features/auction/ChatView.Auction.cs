/*
 * Puts the auction page into the system menu; System must be set before BuildAuction runs.
 */
using Xiake.Game.Features.Auction;
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public AuctionPage Auction { get; private set; } = null!;

    internal void BuildAuction() => Auction = new AuctionPage(System.Page(SystemMenu.Auction));
}
