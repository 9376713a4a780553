/*
 * Builds the market page in the system menu and the listing detail in the dialog layer; both
 * properties are null until BuildMarket has run.
 */
using Xiake.Game.Features.Market;
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public MarketPage Market { get; private set; } = null!;
    public ListingDetailPanel ListingDetail { get; private set; } = null!;

    internal void BuildMarket()
    {
        Market = new MarketPage(System.Page(SystemMenu.Market), Templates);
        ListingDetail = new ListingDetailPanel(Layers.Dialogs);
    }
}
