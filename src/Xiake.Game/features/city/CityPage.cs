using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.City;

/// <summary>The my-city page: the city's level, founding with a typed name, upgrading, and the way to the map and the farm.</summary>
public sealed class CityPage
{
    public const int NameLength = 8;

    public CityPage(Node page)
    {
        Level = Ui.Label(page, "level", "", 60, 120, 960, 80, 40, TextAlignment.Center, Ui.Gold);
        NameInput = Ui.Place(page, new InputField("name_input") { Placeholder = "输入城镇名字", CharacterLimit = NameLength }, 60, 240, 560, 100);
        FoundButton = Ui.Button(page, "found", "创建城镇", 660, 240, 360, 100, 40);
        UpgradeButton = Ui.Button(page, "upgrade", "升级主城", 60, 400, 460, 110, 40);
        MapButton = Ui.Button(page, "map", "城镇地图", 560, 400, 460, 110, 40);
        FarmButton = Ui.Button(page, "farm", "农场", 60, 560, 460, 110, 40);
    }

    public Text Level { get; }
    public InputField NameInput { get; }
    public Button FoundButton { get; }
    public Button UpgradeButton { get; }
    public Button MapButton { get; }
    public Button FarmButton { get; }
}
