/*
 * Plays the backpack by tapping a running client and checks both what the panels show and what the
 * server sends back. Each test starts with WithDropsAsync, which waits for the idle battles to
 * drop enough pieces and opens the backpack, and then reaches a piece through Open. A grid cell
 * and its entry in list_wuqi_down share one index, but drops and sales can change the list while a
 * test runs. Tests therefore keep piece ids and look the index up again before a tap. The dice
 * object is shared with the server, so a test can change the outcome of later rolls midway.
 */
using Xiake.Content;
using Xiake.Game.Features.Backpack;

namespace Xiake.EndToEnd.Tests;

/// <summary>The backpack against the real server; its dice roll lowest (every chance succeeds, every win drops) unless set high.</summary>
public class BackpackTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The dice stay in use by the server:
    /// setting High on them later turns the following rolls, not the ones behind the pieces already
    /// dropped.
    /// </summary>
    private static async Task<(LocalGame Game, FixedDice Dice)> WithDropsAsync(string device, int pieces)
    {
        var dice = new FixedDice();
        var game = await LocalGame.StartAsync(device, o => o with { Random = dice });
        game.FramesUntil(() => game.Client.list_wuqi_down.Count >= pieces, $"{pieces} dropped piece(s)");
        game.Platform.Input.TapNode(game.Client.view.Menu.beibao_anniu);
        return (game, dice);
    }

    private static void Open(LocalGame game, int cell)
    {
        // Read before any tap, as the wait below needs it to tell this piece's detail from
        // another's.
        int id = game.Client.list_wuqi_down[cell].id;
        // An open panel covers the grid: a tap on it closes it first.
        if (game.Client.view.PieceDetail.Panel.IsShown) game.TapUncovered(game.Client.view.PieceDetail.Panel);
        game.TapUncovered(game.Client.list_button[cell]);
        // A shown panel alone could still be that of a piece opened earlier, so the id must match
        // too.
        game.FramesUntil(() => game.Client.view.PieceDetail.Panel.IsShown && game.Client.wuqi_id == id, "the piece's detail");
    }

    /// <summary>
    /// Reads the digits up to the first other character: "12 (+3)" gives 12. A text that does not
    /// start with a digit leaves nothing to parse and throws.
    /// </summary>
    private static int Leading(string text) => int.Parse(new string([.. text.TakeWhile(char.IsAsciiDigit)]));

    /// <summary>
    /// A round trip: the attack must rise by exactly what the detail panel promised and return to
    /// its first value once the piece is off.
    /// </summary>
    [Fact]
    public async Task A_drop_appears_in_the_backpack_and_equipping_it_changes_the_attributes_by_what_the_server_computed()
    {
        var (game, _) = await WithDropsAsync("e2e-bag1", 1);
        await using var _game = game;
        var c = game.Client;
        var drop = c.list_wuqi_down[0];
        Assert.Equal(TemplateName(game, drop.wid), PieceCell.Of(c.list_button[0]).Name.Content);

        Open(game, 0);
        var panel = c.view.PieceDetail;
        // The idle battles drop weapons of the first tier with these dice: attack is the one row.
        Assert.Equal("攻击:", panel.RowLabels[0].Content);
        // The row's own value and the bonus count together: a row of 12 with a bonus of "+3" must
        // raise the attack by 15.
        int gain = Leading(panel.RowValues[0].Content) + int.Parse(panel.BonusValue.Content.TrimStart('+'));
        int before = int.Parse(c.view.Character.Atk.Content);
        game.TapUncovered(panel.EquipButton);
        game.FramesUntil(() => c.list_wuqi_up.Exists(p => p.id == drop.id), "the piece worn");
        // The piece's move and the new attributes are awaited separately, so that the assertion
        // does not read the old attack after the list has already changed.
        game.FramesUntil(() => c.view.Character.Atk.Content != before.ToString(), "the attributes after equipping");
        Assert.Equal(before + gain, int.Parse(c.view.Character.Atk.Content));
        Assert.Equal(PieceCell.Of(c.button_weizhiSz[0]).Name.Content, TemplateName(game, drop.wid));
        Assert.False(panel.Panel.IsShown);

        // Equipping the worn piece takes it off.
        game.TapUncovered(c.button_weizhiSz[0]);
        game.FramesUntil(() => panel.Panel.IsShown, "the worn piece's detail");
        game.TapUncovered(panel.EquipButton);
        game.FramesUntil(() => c.list_wuqi_down.Exists(p => p.id == drop.id), "the piece back in the backpack");
        game.FramesUntil(() => c.view.Character.Atk.Content == before.ToString(), "the attributes after taking off");
        // An empty slot shows the name of its position again instead of a piece's name.
        Assert.Equal(FixedTables.weizhiname_sz[0], PieceCell.Of(c.button_weizhiSz[0]).Name.Content);
    }

    [Fact]
    public async Task A_sale_pays_gold_and_a_locked_piece_is_kept()
    {
        var (game, _) = await WithDropsAsync("e2e-bag2", 2);
        await using var _game = game;
        var c = game.Client;
        var panel = c.view.PieceDetail;
        // Both ids are taken before anything changes, since indexes 0 and 1 may mean other pieces
        // after a drop or the sale.
        int sold = c.list_wuqi_down[0].id, kept = c.list_wuqi_down[1].id;

        Open(game, 1);
        game.TapUncovered(panel.LockButton);
        game.FramesUntil(() => c.list_wuqi_down.Find(p => p.id == kept)!.suo == 1, "the lock");
        // The icon is looked up through the piece's present index; an alpha of 1 is a fully
        // visible lock.
        Assert.Equal(1f, PieceCell.Of(c.list_button[c.list_wuqi_down.FindIndex(p => p.id == kept)]).Lock.Color.A);
        Open(game, c.list_wuqi_down.FindIndex(p => p.id == kept));
        Assert.Equal("解锁", panel.LockButton.Label!.Content);
        game.TapUncovered(panel.SellButton);
        // The sale of a locked piece is still sent on its way by the button; waiting for the
        // refusal first makes the check below meaningful, as the piece would also be there before
        // any answer.
        game.FramesUntil(() => game.Toasts().Contains("装备已锁定"), "the refusal of a locked piece");
        Assert.Contains(c.list_wuqi_down, p => p.id == kept);

        // Read before the sale is asked for, so gold won in between can only raise the later
        // amount, hence the >= below.
        int gold = c.gloab.jinbi;
        Open(game, c.list_wuqi_down.FindIndex(p => p.id == sold));
        game.TapUncovered(panel.SellButton);
        game.FramesUntil(() => !c.list_wuqi_down.Exists(p => p.id == sold), "the sale");
        // A white first-tier piece sells for (1 + 1) × 10; battles meanwhile only add.
        Assert.True(c.gloab.jinbi >= gold + 20, $"{c.gloab.jinbi} after selling at {gold}");
        Assert.Equal(c.gloab.jinbi.ToString(), c.view.Character.Gold.Content);
    }

    [Fact]
    public async Task Enhancement_and_breakthrough_follow_the_servers_dice()
    {
        var (game, dice) = await WithDropsAsync("e2e-bag3", 2);
        await using var _game = game;
        var c = game.Client;
        game.TapUncovered(c.view.Backpack.Tabs[2]);
        // Enhancement belongs to the position, not to a piece: nothing is worn here, yet slot 9
        // can be chosen and afterwards carries the +1 on both of its buttons.
        game.TapUncovered(c.button_weizhiSz[9]);
        Assert.Equal("战靴", PieceCell.Of(c.view.Enhance.Slot).Name.Content);
        game.TapUncovered(c.view.Enhance.EnhanceButton);
        game.FramesUntil(() => game.Toasts().Contains("强化成功！"), "the enhancement's success");
        Assert.Equal(("+1", "+1", "83%", "200"), (c.button_weizhiSz[9].Label!.Content, c.view.Enhance.Slot.Label!.Content,
            c.view.Enhance.Chance.Content, c.view.Enhance.Cost.Content));

        game.TapUncovered(c.view.Backpack.Tabs[0]);
        int first = c.list_wuqi_down[0].id, second = c.list_wuqi_down[1].id;
        int pinzhi = c.list_wuqi_down[0].pinzhi;
        Open(game, 0);
        game.TapUncovered(c.view.PieceDetail.BreakthroughButton);
        game.TapUncovered(c.view.Breakthrough.Confirm);
        game.FramesUntil(() => game.Toasts().Contains("恭喜,突破成功!"), "the breakthrough's success");
        // Success raises the quality by one step and keeps the id, so a piece of quality 0 is
        // found again with 1.
        Assert.Equal(pinzhi + 1, c.list_wuqi_down.Find(p => p.id == first)!.pinzhi);

        // From here chances fail. The same taps on the second piece must then end in its loss,
        // which is why two pieces were needed.
        dice.High = true;
        Open(game, c.list_wuqi_down.FindIndex(p => p.id == second));
        game.TapUncovered(c.view.PieceDetail.BreakthroughButton);
        game.TapUncovered(c.view.Breakthrough.Confirm);
        game.FramesUntil(() => game.Toasts().Contains("遗憾,突破失败!"), "the breakthrough's failure");
        Assert.DoesNotContain(c.list_wuqi_down, p => p.id == second);
    }

    /// <summary>
    /// Takes the expected name from the catalog by the piece's wid, independently of what the
    /// screen shows.
    /// </summary>
    private static string TemplateName(LocalGame game, int wid) => Catalogs.PieceTemplates[wid].name;
}
