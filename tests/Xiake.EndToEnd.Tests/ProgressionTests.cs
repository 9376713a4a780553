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
        c.xitong_dis();
        input.TapNode(c.view.System.Tabs[0]);
        var page = c.view.Progression.ClassChange;

        input.TapNode(page.ClassButtons[1]);
        Assert.StartsWith("消耗20000金币", c.view.Confirm.Body.Content);
        input.TapNode(c.view.Confirm.Button);
        game.FramesUntil(() => Toasts(game).Contains("金币不足,需要20000金币"), "the toast 金币不足");

        input.TapNode(page.SwitchButton);
        game.FramesUntil(() => Toasts(game).Contains("还没有转换过职业"), "the toast 还没有转换过职业");
        input.TapNode(page.RebirthButton);
        game.FramesUntil(() => Toasts(game).Contains("等级达到100级才能转生"), "the toast 等级达到100级才能转生");
        Assert.Equal(0, game.Gloab.zhiye);
    }

    private static List<string> Toasts(LocalGame game) =>
        game.Client.texts_list.Select(t => t.NthText(1)!.Content).ToList();
}
