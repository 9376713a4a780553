namespace Xiake.EndToEnd.Tests;

public class ProgressionTests
{
    [Fact]
    public async Task Class_change_through_the_dialog_switch_back_and_rebirth_reach_the_server_and_its_refusals_come_back()
    {
        await using var game = await LocalGame.StartAsync("e2e00002");
        var c = game.Client;
        var input = game.Platform.Input;
        game.FramesUntil(() => c.login);
        c.xitong_dis();
        input.TapNode(c.view.System.Tabs[0]);
        var page = c.view.Progression.ClassChange;

        input.TapNode(page.ClassButtons[1]);
        Assert.StartsWith("消耗20000金币", c.view.Progression.Confirm.Body.Content);
        input.TapNode(c.view.Progression.Confirm.Button);
        game.FramesUntil(() => Toasts(game).Contains("金币不足,需要20000金币"));

        input.TapNode(page.SwitchButton);
        game.FramesUntil(() => Toasts(game).Contains("还没有转换过职业"));
        input.TapNode(page.RebirthButton);
        game.FramesUntil(() => Toasts(game).Contains("等级达到100级才能转生"));
        Assert.Equal(0, game.Gloab.zhiye);
    }

    [Fact]
    public async Task After_a_restart_the_client_knows_its_class_from_the_start_of_play_and_the_replay_shows_it()
    {
        await using (var first = await LocalGame.StartAsync("e2e00005"))
        {
            first.FramesUntil(() => first.Client.login);
            Assert.Equal(0, first.Gloab.zhiye);
            await using var game = await first.RestartAsync("UPDATE players SET class = 1");
            var c = game.Client;
            game.FramesUntil(() => c.login);
            Assert.Equal(1, game.Gloab.zhiye);
            // The first replay lays out the player's figure from the class.
            game.FramesUntil(() => game.Gloab.juese_id == 1);
            Assert.DoesNotContain("切换成功！", Toasts(game));
        }
    }

    private static List<string> Toasts(LocalGame game) =>
        game.Client.texts_list.Select(t => t.NthText(1)!.Content).ToList();
}
