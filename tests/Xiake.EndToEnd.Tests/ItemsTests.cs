/*
 * Covers three ways of turning possessions into gold or attributes, each in a game of its own.
 * Recycling uses pieces dropped under controlled dice, while the gem and fruit tests start from
 * seeded rows. Each waits until the server's data has reached the client before reading a
 * baseline, then compares the page's texts with values worked out from the lists or the seed.
 */
namespace Xiake.EndToEnd.Tests;

/// <summary>Recycling, fruits and gems against the real server.</summary>
public class ItemsTests
{
    /// <summary>
    /// Compares the second text of a toast, and the whole of it, so a longer message containing the
    /// words does not count.
    /// </summary>
    private static bool Toasted(LocalGame game, string text) => game.Client.texts_list.Exists(t => t.NthText(1)!.Content == text);

    [Fact]
    public async Task Recycling_white_pieces_pays_the_shown_gold_and_keeps_a_locked_one()
    {
        // The lowest dice make every win drop a white piece; the highest then stop the drops.
        var dice = new FixedDice();
        await using var game = await LocalGame.StartAsync("e2e-recycle", o => o with { Random = dice });
        var c = game.Client;
        game.FramesUntil(() => c.list_wuqi_down.Count >= 3, "three dropped pieces");
        // No new white piece may arrive between reading the page's count and tapping its button,
        // or the numbers compared below would no longer belong together.
        dice.High = true;
        int locked = c.list_wuqi_down[0].id;
        game.TapUncovered(c.view.Menu.beibao_anniu);
        game.TapUncovered(c.list_button[0]);
        game.FramesUntil(() => c.view.PieceDetail.Panel.IsShown, "the piece's detail");
        game.TapUncovered(c.view.PieceDetail.LockButton);
        game.FramesUntil(() => c.list_wuqi_down[0].suo == 1, "the lock");
        // An open detail can cover the controls beneath it, so it is closed before the tab is
        // tapped.
        c.HidePieceDetail();

        game.TapUncovered(c.view.Backpack.Tabs[3]);
        var page = c.view.Recycle;
        // Quality 0 is white and suo 0 is unlocked: with three whites and one locked, the page
        // must count two.
        int whites = c.list_wuqi_down.Count(p => p.pinzhi == 0 && p.suo == 0);
        Assert.Equal("白色装备:  " + whites, page.Counts[0].Content);
        int shown = int.Parse(page.Values[0].Content), gold = c.gloab.jinbi;
        // Each piece brings at least 100, so two whites must show 200 or more; the exact sum is
        // taken from the page.
        Assert.True(shown >= 100 * whites, page.Values[0].Content);
        game.TapUncovered(page.Buttons[0]);
        game.FramesUntil(() => Toasted(game, "回收成功"), "the recycling");
        // Equality with the single locked id proves both halves: the unlocked whites are gone and
        // the locked one stayed.
        Assert.Equal([locked], c.list_wuqi_down.Where(p => p.pinzhi == 0).Select(p => p.id));
        // Won battles meanwhile only add.
        Assert.True(c.gloab.jinbi >= gold + shown, $"{c.gloab.jinbi} after recycling {shown} at {gold}");
        // The page reads 0 although a white piece is left, because a locked one is not counted.
        Assert.Equal(("白色装备:  0", "0"), (page.Counts[0].Content, page.Values[0].Content));
    }

    // Player 10001 at level 30 (the offline battles raise it, then none rises during the test) with two strength fruits.
    private const string GemSeed = """
        INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms) VALUES (10001, @device, '侠客10001', 1, 0, 100, 0, 0);
        INSERT INTO item_effects (player_id, fruits, specials) VALUES (10001, '0,0,0', '10,30,0,4,0');
        """;

    /// <summary>
    /// The seed's five special values appear in the page's order. At level 30 the critical line
    /// would read 5 + 34 / 10 + 10 = 18, the division dropping its remainder.
    /// </summary>
    [Fact]
    public async Task After_a_login_the_gem_page_shows_the_stored_values_and_the_critical_gem_counts_in_the_attributes()
    {
        await using var game = await LocalGame.StartAsync("e2e-gems", seed: GemSeed);
        var c = game.Client;
        game.UntilLoggedIn();
        // The login can be complete before these values arrive; opening the page earlier could
        // show zeros.
        game.FramesUntil(() => c.teshusx[0] == 10, "the stored special values");
        game.TapUncovered(c.view.Menu.Character);
        game.TapUncovered(c.view.GemsOpen);
        var page = c.view.Gems;
        // The second value is shown halved, a stored 30 reading 15%, while the others appear as
        // stored.
        Assert.Equal(["当前暴击:10%", "当前免伤:15%", "当前命中:0%", "当前闪避:4%", "当前吸血:0%"], page.Currents.Select(t => t.Content));
        // The need grows with the stored value, 10 asking for 2 gems and 30 for 6, but a value of
        // 0 still asks for one.
        Assert.Equal(["需要暴击宝石 X2", "需要免伤宝石 X6", "需要命中宝石 X1"], page.Needs.Take(3).Select(t => t.Content));
        // 5 + (4 + level) / 10 critical chance (the time away has raised the level), and the gem's 10 on top.
        Assert.Equal((5 + (4 + game.Gloab.level) / 10 + 10).ToString(), c.view.Character.Cri.Content);
    }

    /// <summary>
    /// Two fruits in one row, so that eating one leaves a count to check. The last activity at 0
    /// gives the player a long time away, which can bring up the offline summary.
    /// </summary>
    private const string FruitSeed = """
        INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms) VALUES (10001, @device, '侠客10001', 30, 0, 100, 0, 0);
        INSERT INTO items (id, player_id, wid, count, jiage) VALUES (950001, 10001, 16, 2, 0);
        """;

    [Fact]
    public async Task Eating_a_strength_fruit_raises_the_attributes_the_dialog_names()
    {
        await using var game = await LocalGame.StartAsync("e2e-fruit", seed: FruitSeed);
        var c = game.Client;
        game.FramesUntil(() => c.list_wupin.Exists(s => s.wid == 16), "the fruits in the item list");
        var panel = c.view.Character;
        int atk = int.Parse(panel.Atk.Content), cri = int.Parse(panel.Cri.Content), crish = int.Parse(panel.Crish.Content);
        // This text carries its label, which is cut off before parsing: "力量:13" gives 13.
        int strength = int.Parse(panel.Strength.Content["力量:".Length..]);
        // The summary of the time away, a pop-up over a dimmed screen, is closed as a player would.
        if (c.view.Offline.Panel.IsShown) game.TapUncovered(c.view.Offline.Panel.CloseControl!);

        game.TapUncovered(c.view.Fruits.Buttons[0]);
        Assert.Equal("角色吃果实", c.view.Confirm.Title.Content);
        game.TapUncovered(c.view.Confirm.Button);
        game.FramesUntil(() => Toasted(game, "吃果实成功,力量+1"), "the fruit's toast");
        // One fruit moves four values at once: 4 attack, 1 critical, 2 on Crish and 1 strength.
        Assert.Equal((atk + 4, cri + 1, crish + 2, "力量:" + (strength + 1)),
            (int.Parse(panel.Atk.Content), int.Parse(panel.Cri.Content), int.Parse(panel.Crish.Content), panel.Strength.Content));
        // The row stays with one fruit left of the two.
        Assert.Equal(1, c.list_wupin.Find(s => s.wid == 16)!.count);
    }
}
