using Xiake.Game.Features.Menu;
using static Xiake.EndToEnd.Tests.Rewards.RewardSteps;

namespace Xiake.EndToEnd.Tests.World;

public class CityAndFarmTests
{
    [Fact]
    public async Task A_player_founds_and_upgrades_a_city_plants_and_harvests_on_its_farm_and_migrates_it()
    {
        await using var game = await LocalGame.StartAsync("e2e01801");
        game.UntilLoggedIn();
        RedeemDevelopmentCode(game);
        var input = game.Platform.Input;
        var city = game.Client.view.City;

        game.OpenSystemPage(SystemMenu.City);
        city.NameInput.Text = "长安";
        input.TapNode(city.FoundButton);
        game.FramesUntil(() => game.Toasts().Contains("恭喜!创建成功!") && Stones(game) == 1, "the city founded with one stone");
        input.TapNode(city.UpgradeButton);
        input.TapNode(game.Client.view.Confirm.Button);
        game.FramesUntil(() => city.Level.Content == "当前城镇等级 Lv:2" && Stones(game) == 0, "the upgraded city");

        // Level 2 farms two plots of wood for six hours: 10000 each.
        input.TapNode(city.FarmButton);
        var farm = game.Client.view.Farm;
        input.TapNode(farm.PlantButton);
        input.TapNode(game.Client.view.Confirm.Button);
        game.FramesUntil(() => farm.PlotPictures[1].Sprite == "zhong_mc" && game.Gloab.zz_djs > 0, "the planted plots");
        input.TapNode(farm.HarvestButton);
        game.FramesUntil(() => game.Toasts().Contains("作物还没有成熟"), "the refusal of an unripe harvest");
        Clock(game).Advance(6 * 60 * 60);
        // Idle battles go on dropping items, wood among them, and toast plates are reused as they
        // fade: blank them, and count the wood from what was held just before the harvest.
        int wood = Held(game, 0);
        foreach (var plate in game.Client.texts_list) plate.NthText(1)!.Content = "";
        input.TapNode(farm.HarvestButton);
        game.FramesUntil(() => game.Toasts().Contains("收获成功"), "the harvest");
        game.FramesUntil(() => Held(game, 0) >= wood + 20000, "the harvest's wood");
        input.TapNode(farm.Close);

        input.TapNode(city.MapButton);
        game.FramesUntil(() => game.Client.list_cheng[18].NthImage(1)!.Color == Game.Features.Map.MapColours.Of(18, 2), "the village beside the city");
        int gold = game.Gloab.jinbi;
        input.TapNode(game.Client.list_cheng[0]);
        input.TapNode(game.Client.view.Confirm.Button);
        // A battle's gold may land beside the price (its result is shown when its replay ends).
        game.FramesUntil(() => game.Toasts().Contains("迁移成功") && game.Gloab.jinbi - (gold - 1000) is >= 0 and < IdleGold,
            "the migration and its price");
        game.FramesUntil(() => game.Client.list_cheng[18].NthImage(1)!.Color == Game.Features.Map.MapColours.Of(18, -1), "the map seen from the new cell");
    }

    // Far below the price: what a few idle battles at the start of play bring.
    private const int IdleGold = 200;

    private static int Stones(LocalGame game) => Held(game, 2);

    private static int Held(LocalGame game, int wid) => game.Client.list_wupin.Where(s => s.wid == wid).Sum(s => s.count);
}
