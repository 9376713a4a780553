using Xiake.Game.Features.Menu;

namespace Xiake.EndToEnd.Tests;

public class ProgressionTests
{
    [Fact]
    public async Task Class_change_through_the_dialog_switch_back_and_rebirth_reach_the_server_and_its_refusals_come_back()
    {
        await using var game = await LocalGame.StartAsync("e2e00002");
        var c = game.Client;
        var input = game.Platform.Input;
        game.UntilLoggedIn();
        game.OpenSystemPage(0);
        var page = c.view.Progression.ClassChange;

        input.TapNode(page.ClassButtons[1]);
        Assert.StartsWith("消耗20000金币", c.view.Confirm.Body.Content);
        input.TapNode(c.view.Confirm.Button);
        // The dialog does not check the price itself: the request goes out and the refusal comes
        // back as a toast.
        game.FramesUntil(() => game.Toasts().Contains("金币不足,需要20000金币"), "the toast 金币不足");

        input.TapNode(page.SwitchButton);
        game.FramesUntil(() => game.Toasts().Contains("还没有转换过职业"), "the toast 还没有转换过职业");
        input.TapNode(page.RebirthButton);
        game.FramesUntil(() => game.Toasts().Contains("等级达到100级才能转生"), "the toast 等级达到100级才能转生");
        // None of the refused requests may have touched the class.
        Assert.Equal(0, game.Gloab.zhiye);
    }

    // Player 10001 stands in its city of class 0 with alliance contribution and points; 10003 is of its alliance.
    private const string ClassChangeSeed = """
        INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms) VALUES (10001, @device, '侠客10001', 30, 0, 100000, 0, 0);
        INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms) VALUES (10003, 'e2e-ally', '侠客10003', 30, 0, 100, 0, 0);
        INSERT INTO social (player_id, contribution, points) VALUES (10001, 50, 20), (10003, 7, 4);
        INSERT INTO cities (player_id, name, level, x, y, pos_x, pos_y, class) VALUES (10001, '长安', 3, 10, 10, 10, 10, 0);
        """;

    [Fact]
    public async Task A_paid_class_change_clears_contribution_and_points_and_takes_the_city_away_until_the_switch_back()
    {
        await using var game = await LocalGame.StartAsync("e2e-class-city", seed: ClassChangeSeed);
        var c = game.Client;
        game.UntilLoggedIn();
        var city = c.view.City;
        ShowPage(c, 0);
        game.TapUncovered(c.view.Progression.ClassChange.ClassButtons[1]);
        game.TapUncovered(c.view.Confirm.Button);
        game.FramesUntil(() => game.Gloab.zhiye == 1 && city.Level.Content == "当前城镇等级 Lv:0", "the class changed and the city gone");
        Assert.Equal(0, game.Server.Scalar("SELECT contribution + points FROM social WHERE player_id = 10001"));
        Assert.Equal(11, game.Server.Scalar("SELECT contribution + points FROM social WHERE player_id = 10003"));
        // The player goes home to the village; the city keeps its cell and level for class 0.
        Assert.Equal(50 * 1000 + 50, game.Server.Scalar("SELECT pos_x * 1000 + pos_y FROM cities WHERE player_id = 10001"));
        Assert.Equal(3, game.Server.Scalar("SELECT level FROM cities WHERE player_id = 10001 AND x = 10 AND class = 0"));

        ShowPage(c, SystemMenu.City);
        game.FramesUntil(() => city.Level.Content == "当前城镇等级 Lv:0" && !game.Game.AwaitingServer, "the city page asked again");
        ShowPage(c, SystemMenu.Alliance);
        game.FramesUntil(() => c.view.Alliance.Info.Any(t => t.Content == "我的贡献:0"), "the alliance page");
        Assert.Contains(c.view.Alliance.Info, t => t.Content == "联盟积分:4");

        // What the switch button runs: the pages shown since leave the class page's lower controls out of reach.
        c.qiehuan_zhiye();
        game.FramesUntil(() => game.Gloab.zhiye == 0 && city.Level.Content == "当前城镇等级 Lv:3", "the city back with the class");
    }

    // The tabs past the first ones lie outside the menu's visible strip: the page is shown as a tab would.
    private static void ShowPage(Game.Shell.ChatClient client, int page)
    {
        client.xitong_dis();
        client.xitong_jiemian_button_fun(page);
    }

    [Fact]
    public async Task After_a_restart_the_client_knows_its_class_from_the_start_of_play_and_the_replay_shows_it()
    {
        await using var game = await LocalGame.StartAsync("e2e00005");
        game.UntilLoggedIn();
        Assert.Equal(0, game.Gloab.zhiye);
        game.Game.Dispose();
        // The server must have logged the end of the session before the row is changed under it.
        await game.Server.Log.UntilAsync("closed");
        // The 1 expected is the number of rows updated, which proves that the player had a
        // progression row.
        Assert.Equal(1, await game.Server.ExecuteAsync("UPDATE progression SET class = 1 WHERE player_id = (SELECT id FROM players WHERE device = 'e2e00005')"));

        // The program started anew: a fresh holder, whose class is 0 until the server tells it.
        using var again = TestGame.Start(game.Server.Address, "e2e00005");
        again.FramesUntil(() => again.Client.login, "the login reply");
        Assert.Equal(1, again.Gloab.zhiye);
        // The first replay lays out the player's figure from the class.
        again.FramesUntil(() => again.Gloab.juese_id == 1, "the first replay");
        // The class arriving at login must not be announced like a switch the player made.
        Assert.DoesNotContain("切换成功！", again.Client.texts_list.Select(t => t.NthText(1)!.Content));
    }

}
