using Xiake.Game.Platform;

namespace Xiake.EndToEnd.Tests;

/// <summary>Recycling, fruits and gems against the real server.</summary>
public class ItemsTests
{
    /// <summary>Taps a control once nothing covers it (a rising toast takes the taps it covers).</summary>
    private static void Tap(LocalGame game, Node control)
    {
        var root = game.Platform.Scenes.Current!.Root;
        game.FramesUntil(() => HitTesting.HitTest(root, control.WorldCenter.X, control.WorldCenter.Y) == control, "nothing over " + control.Name);
        Assert.Same(control, game.Platform.Input.TapNode(control));
    }

    private static bool Toasted(LocalGame game, string text) => game.Client.texts_list.Exists(t => t.NthText(1)!.Content == text);

    [Fact]
    public async Task Recycling_white_pieces_pays_the_shown_gold_and_keeps_a_locked_one()
    {
        // The lowest dice make every win drop a white piece; the highest then stop the drops.
        var dice = new FixedDice();
        await using var game = await LocalGame.StartAsync("e2e-recycle", o => o with { Random = dice });
        var c = game.Client;
        game.FramesUntil(() => c.list_wuqi_down.Count >= 3, "three dropped pieces");
        dice.High = true;
        int locked = c.list_wuqi_down[0].id;
        Tap(game, c.view.Menu.beibao_anniu);
        Tap(game, c.list_button[0]);
        game.FramesUntil(() => c.view.PieceDetail.Panel.IsShown, "the piece's detail");
        Tap(game, c.view.PieceDetail.LockButton);
        game.FramesUntil(() => c.list_wuqi_down[0].suo == 1, "the lock");
        c.wuqi_xiangqing_undis();

        Tap(game, c.view.Backpack.Tabs[3]);
        var page = c.view.Recycle;
        int whites = c.list_wuqi_down.Count(p => p.pinzhi == 0 && p.suo == 0);
        Assert.Equal("白色装备:  " + whites, page.Counts[0].Content);
        int shown = int.Parse(page.Values[0].Content), gold = c.gloab.jinbi;
        Assert.True(shown >= 100 * whites, page.Values[0].Content);
        Tap(game, page.Buttons[0]);
        game.FramesUntil(() => Toasted(game, "回收成功"), "the recycling");
        Assert.Equal([locked], c.list_wuqi_down.Where(p => p.pinzhi == 0).Select(p => p.id));
        // Won battles meanwhile only add.
        Assert.True(c.gloab.jinbi >= gold + shown, $"{c.gloab.jinbi} after recycling {shown} at {gold}");
        Assert.Equal(("白色装备:  0", "0"), (page.Counts[0].Content, page.Values[0].Content));
    }
}
