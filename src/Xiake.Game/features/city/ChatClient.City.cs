using Xiake.Game.Features.Menu;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The player's city: opening its page asks for its level; founding sends the typed name;
// upgrading is confirmed in the dialog. Both use a building stone, which the client takes off
// at once and the server's count that follows puts right.
public sealed partial class ChatClient
{
    public const int UpgradeCityCode = 11;
    public const int BuildingStoneId = 2;

    internal void RegisterCity()
    {
        On(CityFounded.Key, () =>
        {
            LowerBuildingStones();
            text_dis_f("恭喜!创建成功!");
        });
        On(CityUpgraded.Key, CityUpgraded.Parse, m =>
        {
            LowerBuildingStones();
            text_dis_f(m.Text);
            Send(OwnCityRequest.Key, OwnCityRequest.Args());
        });
        On(OwnCity.Key, OwnCity.Parse, m => view.City.Level.Content = "当前城镇等级 Lv:" + m.Level);
    }

    internal void BindCity()
    {
        var page = view.City;
        OnSystemPage(SystemMenu.City, () => Send(OwnCityRequest.Key, OwnCityRequest.Args()));
        Bind(page.FoundButton, () => ditu_chuangjian(0));
        Bind(page.UpgradeButton, shengji_zhucheng);
        Bind(page.MapButton, get_qianyi);
        Bind(page.FarmButton, nongchang_get);
        OnConfirm(UpgradeCityCode, () => Send(UpgradeMainCity.Key, UpgradeMainCity.Args()));
    }

    /// <summary>Founds the city with the typed name; a name that would add fields is refused here.</summary>
    public void ditu_chuangjian(int n)
    {
        string name = view.City.NameInput.Text;
        if (!Protocol.Command.IsSafeTypedText(name))
        {
            text_dis_f(UnsafeTextRefused);
            return;
        }
        Send(FoundCity.Key, FoundCity.Args(n, name));
    }

    public void shengji_zhucheng() => xinxi_queren_dis(UpgradeCityCode, "升级主城", "升级主城消耗一颗建造石.");

    // The client's guess; an empty stack stays at 0 rather than showing "X-1".
    private void LowerBuildingStones()
    {
        foreach (var stack in list_wupin)
            if (stack.wid == BuildingStoneId && stack.count > 0) stack.count--;
    }
}
