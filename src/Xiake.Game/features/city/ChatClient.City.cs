using Xiake.Game.Catalog;
using Xiake.Game.Features.Menu;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The player's city: opening its page asks for it; upgrading it and planting on its farm are
// confirmed in the dialog. The farm's two drop-downs get their fixed choices at start-up.
public sealed partial class ChatClient
{
    public const int UpgradeCityCode = 11, PlantCode = 15;

    internal void BindCity()
    {
        OnSystemPage(SystemMenu.City, () => Send(OwnCityRequest.Key, OwnCityRequest.Args()));
        OnConfirm(UpgradeCityCode, () => Send(UpgradeMainCity.Key, UpgradeMainCity.Args()));
        OnConfirm(PlantCode, () => Send(Plant.Key, Plant.Args(view.Farm.Crop.Value, view.Farm.Duration.Value)));
    }

    internal void FillFarmChoices()
    {
        var crop = view.Farm.Crop;
        crop.ClearOptions();
        crop.AddOptions(FixedTables.zhongzhi_zuowu_sz);
        var duration = view.Farm.Duration;
        duration.ClearOptions();
        duration.AddOptions(FixedTables.zhongzhi_shijian_sz);
    }
}
