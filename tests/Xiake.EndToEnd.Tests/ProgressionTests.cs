
/*
 * Checks class change and rebirth between the client's pages and the server. The first test sends
 * three requests that a new player cannot meet and waits for the toast of each refusal. The second
 * changes the class in the database while no client is connected, then starts a new client and
 * follows the class into its state and its first replay.
 */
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
