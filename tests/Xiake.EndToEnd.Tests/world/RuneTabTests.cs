
/*
 * Plays the rune page in a client against a local server, with stock written straight into the
 * database. One test synthesises and draws with enough of everything; the other taps the draw
 * before the client knows its items, so that the server has to decide. Both run frames until a
 * reply changes the client's state and then compare the counts.
 */
namespace Xiake.EndToEnd.Tests.World;

public class RuneTabTests
{
    [Fact]
    public async Task A_player_synthesises_a_rune_and_draws_five_which_the_panel_reveals_before_it_closes()
    {
        await using var game = await LocalGame.StartAsync("e2e01802");
        game.UntilLoggedIn();
        // The first login only creates the player's rows. It is closed, and the server's log
        // awaited, so that the rows are not edited beside a live session.
        game.Game.Dispose();
        await game.Server.Log.UntilAsync("closed");
        // One rune row updated and one item inserted make two; any other count means that the
        // player was not stored as expected.
        Assert.Equal(2, await game.Server.ExecuteAsync("""
            UPDATE runes SET counts = '5[5[5' WHERE player_id = (SELECT id FROM players WHERE device = 'e2e01802');
            INSERT INTO items (id, player_id, wid, count, jiage) SELECT 990001, id, 14, 100, 0 FROM players WHERE device = 'e2e01802';
            """));

        using var again = TestGame.Start(game.Server.Address, "e2e01802");
        again.FramesUntil(() => again.Client.login && again.Client.list_wupin.Exists(s => s.wid == 14), "the login and the crystals");
        var page = again.Client.view.Runes;
        var runes = again.Client.list_mingwen;
        var input = again.Platform.Input;
        input.TapNode(page.OpenTab);
        again.FramesUntil(() => runes[0].NthText(1)!.Content == "X5", "the rune counts");

        input.TapNode(runes[5]);
        Assert.Equal("1星*金铭文 X 5", page.Recipe[0].Content);
        input.TapNode(page.SynthesiseButton);
        // The recipe uses up all five of the first rune and gives one of the sixth.
        again.FramesUntil(() => runes[5].NthText(1)!.Content == "X1" && runes[0].NthText(1)!.Content == "X0", "the synthesised rune");

        input.TapNode(page.DrawButton);
        var draw = again.Client.view.RuneDraw;
        Assert.True(draw.Panel.IsShown);
        again.FramesUntil(() => again.Gloab.shilian_ks == 1, "the five runes revealed");
        // A draw may land on any rune, so only the sum is checked: one synthesised plus five
        // drawn.
        again.FramesUntil(() => Total(runes) == 6, "the counts with the five drawn");
        // The draw costs all 100 crystals, and the emptied stack stays listed with a count of
        // zero, which Single relies on.
        Assert.Equal(0, again.Client.list_wupin.Single(s => s.wid == 14).count);
        input.TapNode(draw.Close);
        Assert.False(draw.Panel.IsShown);
    }

    // The item list comes two round trips after the login reply; a draw tapped before it is the server's to decide.
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public async Task A_draw_tapped_at_the_login_reply_is_decided_by_the_crystals_the_server_holds(int crystals, bool drawn)
    {
        await using var game = await LocalGame.StartAsync("e2e01803", seed: $"""
            INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms) VALUES (10001, @device, '侠客10001', 30, 0, 100, 0, 0);
            INSERT INTO items (id, player_id, wid, count, jiage) VALUES (990001, 10001, 14, {crystals}, 0);
            """);
        game.UntilLoggedIn();
        var c = game.Client;
        // Proves that the item list has not come yet, so the tap below cannot be judged by the
        // client's own count.
        Assert.Empty(c.list_wupin);
        game.Platform.Input.TapNode(c.view.Runes.OpenTab);
        game.Platform.Input.TapNode(c.view.Runes.DrawButton);
        // The panel opens on the tap, even in the case the server goes on to refuse.
        Assert.True(c.view.RuneDraw.Panel.IsShown);

        game.FramesUntil(() => c.list_wupin.Exists(s => s.wid == 14), "the item list");
        if (drawn) game.FramesUntil(() => game.Gloab.shilian_ks == 1, "the five runes revealed");
        else game.FramesUntil(() => game.Toasts().Contains("远古魔晶不够啊"), "the server's refusal");
        Assert.Equal(drawn ? 0 : crystals, c.list_wupin.Single(s => s.wid == 14).count);
        // If the offline panel is up it is closed first, since the draw's own close control must
        // be uncovered to be tapped.
        if (c.view.Offline.Panel.IsShown) game.TapUncovered(c.view.Offline.Panel.CloseControl!);
        game.TapUncovered(c.view.RuneDraw.Close);
        Assert.False(c.view.RuneDraw.Panel.IsShown);
    }

    /// <summary>
    /// Each label reads like "X5", so the first character is dropped before parsing.
    /// </summary>
    private static int Total(List<Game.Platform.Button> runes) => runes.Sum(r => int.Parse(r.NthText(1)!.Content[1..]));
}
