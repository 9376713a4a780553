/*
 * Runs real clients against a real server to check the ranking boards and the claiming of a mail.
 * Each test starts its own world, stores players where it needs them, starts a client, opens a
 * system page and runs frames until the awaited text appears. Only then does it compare the drawn
 * rows, the client's own state and the database. Idle battles go on meanwhile, so the gold they
 * can change is checked by a prefix or a lower bound, not by an exact sum.
 */
using Xiake.Game.Features.Menu;

namespace Xiake.EndToEnd.Tests.Social;

/// <summary>The rankings and the mailbox, full clients against the real server.</summary>
public sealed class RankingAndMailTests
{
    private const string Welcome = "欢迎来到侠客江湖!附赠金币1000,元宝10";

    [Fact]
    public async Task The_gold_and_level_boards_list_the_stored_players_in_order_and_ties_by_id()
    {
        await using var world = await SharedServer.StartAsync();
        long rich = await world.StoreAsync("e2e-rich", "gold = 900000, level = 40");
        long first = await world.StoreAsync("e2e-tie-a", "gold = 500000, level = 90");
        long second = await world.StoreAsync("e2e-tie-b", "gold = 500000, level = 90");
        var viewer = world.Start("e2e-viewer");

        viewer.OpenSystemPage(SystemMenu.Ranking);
        world.Frames(() => Row(viewer, 0) != "", "the gold board");
        // The two players with 500000 gold can only be told apart by id, so the one stored first
        // must come first.
        Assert.Equal([Line(rich, "金币", 900000), Line(first, "金币", 500000), Line(second, "金币", 500000)], Rows(viewer).Take(3));
        // The viewer's own gold moves with its idle battles: only its place is fixed.
        Assert.StartsWith("  名称:" + viewer.Gloab.username + "      金币:", Row(viewer, 3));
        Assert.All(Rows(viewer).Skip(4), r => Assert.Equal("", r));

        viewer.Platform.Input.TapNode(viewer.Client.view.Ranking.Tabs[2]);
        // The rows still hold the gold board after the tap, so waiting for a non-empty row would
        // pass at once. The wait names the exact first line of the level board.
        world.Frames(() => Row(viewer, 0) == Line(first, "等级", 90), "the level board");
        Assert.Equal([Line(first, "等级", 90), Line(second, "等级", 90), Line(rich, "等级", 40)], Rows(viewer).Take(3));
    }

    [Fact]
    public async Task A_mail_claimed_twice_at_once_pays_once_and_the_second_claim_is_refused()
    {
        await using var world = await SharedServer.StartAsync();
        var game = world.Start("e2e-mail");
        var mail = game.Client.view.Mail;
        game.OpenSystemPage(SystemMenu.Mail);
        world.Frames(() => mail.Rows[0].Content == Welcome, "the welcome mail");
        int gold = game.Gloab.jinbi, rage = game.Gloab.vevivibi;

        // Both claims go out before the first one's answer arrives.
        game.Platform.Input.TapNode(mail.Claim);
        game.Platform.Input.TapNode(mail.Claim);
        // The refusal answers the second claim, so from here on the stored rage shows whether the
        // mail paid 10 once or 20.
        world.Frames(() => game.Toasts().Contains("邮件不存在或已领取"), "the refusal of the second claim");

        Assert.Contains("领取成功！", game.Toasts());
        Assert.Equal((rage + 10).ToString(), game.Client.view.Character.Rage.Content);
        Assert.Equal(rage + 10, world.Scalar($"SELECT rage FROM players WHERE id = {game.Gloab.id}"));
        // Idle battles may add gold meanwhile; the mail's 1000 is in the label all the same.
        Assert.True(game.Gloab.jinbi >= gold + 1000, $"gold {game.Gloab.jinbi} after {gold}");
        Assert.Equal(game.Gloab.jinbi.ToString(), game.Client.view.Character.Gold.Content);
        Assert.All(mail.Rows, r => Assert.Equal("", r.Content));
        Assert.Equal(0, world.Scalar($"SELECT COUNT(*) FROM mail WHERE player_id = {game.Gloab.id}"));
    }

    /// <summary>
    /// For id 7, the word 金币 and the value 500 this gives "  名称:侠客7      金币:500". The stored
    /// players' names are thus expected to be 侠客 followed by their id.
    /// </summary>
    private static string Line(long id, string word, int value) => "  名称:侠客" + id + "      " + word + ":" + value;

    private static string Row(TestGame g, int i) => g.Client.list_paihang_b[i].NthText(0)!.Content;

    private static List<string> Rows(TestGame g) => [.. g.Client.list_paihang_b.Select(b => b.NthText(0)!.Content)];
}
