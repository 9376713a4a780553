/*
 * Follows a new player from login to the first battle, and a rename that is first refused and then
 * accepted. Both tests start a fresh game, wait for the login and compare the client's state with
 * the labels on screen.
 */
namespace Xiake.EndToEnd.Tests;

public class StartOfPlayTests
{
    [Fact]
    public async Task A_new_player_logs_in_gets_the_initial_data_and_asks_for_battles()
    {
        await using var game = await LocalGame.StartAsync();
        var c = game.Client;
        game.UntilLoggedIn();
        Assert.Equal(32, game.Gloab.password.Length);
        Assert.Equal("侠客" + game.Gloab.id, c.view.Character.Title.Content);
        Assert.Equal(game.Gloab.jinbi.ToString(), c.view.Character.Gold.Content);
        // The label alone is not enough: the text must grow beyond it, which shows that a quest
        // has been filled in.
        game.FramesUntil(() => c.view.Quest.QuestLine.Content.Length > "主线任务:".Length, "the main quest line");
        Assert.StartsWith("主线任务:", c.view.Quest.QuestLine.Content);
        Assert.False(c.view.Notice.Panel.IsShown, c.view.Notice.Message.Content);
        // The request went out: a battle came back and is being played.
        game.UntilPlaying();
        Assert.True(c.lianjie);
    }

    [Fact]
    public async Task A_refused_name_gets_a_toast_and_an_accepted_one_renames_the_player()
    {
        await using var game = await LocalGame.StartAsync();
        var c = game.Client;
        game.UntilLoggedIn();
        // Sent directly, past the name field, so that it is the server that refuses the empty
        // name.
        c.Send("chang_name", "");
        game.FramesUntil(() => c.texts_list.Count > 0, "the refusal's toast");
        c.view.Settings.NameInput.Text = "东方不败";
        c.chang_name();
        // The holder's name is awaited first; the title has to follow it.
        game.FramesUntil(() => game.Gloab.username == "东方不败", "the new name");
        Assert.Equal("东方不败", c.view.Character.Title.Content);
    }
}
