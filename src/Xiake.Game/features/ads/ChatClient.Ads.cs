using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

// The welfare page shows its two rewards when it opens; the second grows with the level.
public sealed partial class ChatClient
{
    internal void BindAds() => OnSystemPage(SystemMenu.Welfare, () =>
    {
        view.Ads.First.Content = gloab.maxJ.ToString();
        view.Ads.Second.Content = (gloab.level / 10 * 30000 + 30000).ToString();
    });
}
