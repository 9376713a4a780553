/*
 * Checks that the clone tab shows attributes of its own and that a fruit goes to whoever's tab is
 * open. The first test seeds a reborn player, takes the character's numbers as a baseline and
 * expresses the clone's as differences from them. The second starts without a rebirth and checks
 * that the client falls back to the character's tab.
 */
using Xiake.Game.Platform;

namespace Xiake.EndToEnd.Tests;

/// <summary>The character panel's clone tab against the real server.</summary>
public class CloneTests
{
    /// <summary>
    /// Parses what follows the first colon: "力量:13" gives 13. Without a colon IndexOf returns -1,
    /// the slice starts at 0 and the whole text is parsed, so "40" gives 40.
    /// </summary>
    private static int Number(Text text) => int.Parse(text.Content[(text.Content.IndexOf(':') + 1)..]);

    // Player 10001 at level 30, active at the clients' start (no offline battles, no level rise
    // during the test), reborn once, three strength fruits eaten by the character, two more held.
    private const string RebornSeed = """
        INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms) VALUES (10001, @device, '侠客10001', 30, 0, 100, 0, 1767254400000);
        INSERT INTO progression (player_id, rebirths) VALUES (10001, 1);
        INSERT INTO item_effects (player_id, fruits) VALUES (10001, '3,0,0');
        INSERT INTO items (id, player_id, wid, count, jiage) VALUES (950001, 10001, 16, 2, 0);
        """;

    [Fact]
    public async Task The_clone_tab_shows_the_clone_and_a_fruit_eaten_there_goes_to_the_clone()
    {
        await using var game = await LocalGame.StartAsync("e2e-clone", seed: RebornSeed);
        var c = game.Client;
        var panel = c.view.Character;
        game.FramesUntil(() => c.list_wupin.Exists(s => s.wid == 16), "the fruits in the item list");
        int strength = Number(panel.Strength), atk = Number(panel.Atk), hp = Number(panel.Hp), cri = Number(panel.Cri);

        // The same character without its three fruits: no piece is worn.
        game.TapUncovered(panel.CloneTab);
        game.FramesUntil(() => panel.Title.Content == "分身", "the clone's attributes");
        // A strength fruit is worth 1 strength, 4 attack and 1 critical, so the three the clone
        // lacks take off 3, 12 and 3; hp does not depend on them.
        Assert.Equal((strength - 3, atk - 12, hp, cri - 3), (Number(panel.Strength), Number(panel.Atk), Number(panel.Hp), Number(panel.Cri)));

        game.TapUncovered(c.view.Fruits.Buttons[0]);
        Assert.Equal("分身吃果实", c.view.Confirm.Title.Content);
        game.TapUncovered(c.view.Confirm.Button);
        game.FramesUntil(() => game.Toasts().Contains("吃果实成功,力量+1"), "the fruit's toast");
        // One fruit eaten closes a third of the gap: 3 - 1 leaves 2 strength, 12 - 4 leaves 8
        // attack.
        Assert.Equal(("分身", strength - 2, atk - 8), (panel.Title.Content, Number(panel.Strength), Number(panel.Atk)));
        // The holder keeps the character's attributes even while the panel shows the clone's, so
        // this value must not have moved.
        Assert.Equal(atk, c.gloab.shuxingTxt.atk);
        Assert.Equal(1, c.list_wupin.Find(s => s.wid == 16)!.count);

        game.TapUncovered(panel.CharacterTab);
        game.FramesUntil(() => panel.Title.Content == c.gloab.username, "the character's attributes");
        Assert.Equal((strength, atk), (Number(panel.Strength), Number(panel.Atk)));
    }

    [Fact]
    public async Task Before_a_rebirth_the_clone_tab_is_refused_and_a_fruit_is_then_offered_to_the_character()
    {
        await using var game = await LocalGame.StartAsync("e2e-clone-shut");
        var c = game.Client;
        game.UntilLoggedIn();
        game.TapUncovered(c.view.Character.CloneTab);
        game.FramesUntil(() => game.Toasts().Contains("分身尚未开启"), "the refusal");
        // The refusal comes from the server after the tap, so the tab's return to 0 is awaited
        // before a fruit is tapped; the dialog's title depends on the tab.
        game.FramesUntil(() => c.int_shuxing == 0, "the character's tab again");
        Assert.Equal(c.gloab.username, c.view.Character.Title.Content);

        game.TapUncovered(c.view.Fruits.Buttons[0]);
        Assert.Equal("角色吃果实", c.view.Confirm.Title.Content);
    }
}
