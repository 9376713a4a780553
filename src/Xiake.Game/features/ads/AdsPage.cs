using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Ads;

/// <summary>The welfare page's two reward texts.</summary>
public sealed class AdsPage
{
    public AdsPage(Node page)
    {
        First = Ui.Label(page, "first", "0", 80, 140, 920, 80, 40);
        Second = Ui.Label(page, "second", "30000", 80, 240, 920, 80, 40);
    }

    public Text First { get; }
    public Text Second { get; }
}
