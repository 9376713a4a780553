/*
 * Builds the welfare page inside the system menu's page and the video overlay on the dialog layer,
 * so System and Layers must be set before BuildAds runs.
 */
using Xiake.Game.Features.Ads;
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public AdsPage Ads { get; private set; } = null!;
    public VideoStandInPanel VideoStandIn { get; private set; } = null!;

    internal void BuildAds()
    {
        Ads = new AdsPage(System.Page(SystemMenu.Welfare));
        VideoStandIn = new VideoStandInPanel(Layers.Dialogs);
    }
}
