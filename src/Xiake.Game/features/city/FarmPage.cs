using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.City;

/// <summary>The city page's farm: the crop and the duration to plant for.</summary>
public sealed class FarmPage
{
    public FarmPage(Node page)
    {
        Ui.Label(page, "crop_label", "作物:", 60, 120, 200, 90, 38);
        Crop = Ui.Place(page, new Dropdown("crop") { OptionHeight = 80 }, 260, 120, 400, 90);
        Ui.Label(page, "duration_label", "时长:", 60, 240, 200, 90, 38);
        Duration = Ui.Place(page, new Dropdown("duration") { OptionHeight = 80 }, 260, 240, 400, 90);
    }

    public Dropdown Crop { get; }
    public Dropdown Duration { get; }
}
