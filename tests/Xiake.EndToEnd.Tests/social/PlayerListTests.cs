/*
 * Pages through the player list by its buttons and starts a sneak attack from one of its rows,
 * following the attack to the attacker's result, the target's toast and the stored death count.
 * OpenList is the way in for both tests, and reopening the list is how fresh values are fetched
 * from the server.
 */
using Xiake.Game.Features.Menu;

namespace Xiake.EndToEnd.Tests.Social;

/// <summary>The player list and the sneak attack from it, two or more full clients against the real server.</summary>
public sealed class PlayerListTests
{
    [Fact]
    public async Task The_player_list_pages_six_at_a_time_and_answers_before_the_first_and_past_the_last_page()
    {
        await using var world = await SharedServer.StartAsync();
        var others = new List<long>();
        // Seven others make one full page of six and a second page with a single row. The ids are
        // kept because the names are built from them.
        for (int i = 0; i < 7; i++) others.Add(await world.StoreAsync($"e2e-other-{i}"));
        var game = world.Start("e2e-browser");
        var list = game.Client.view.Players;
        OpenList(game);
        world.Frames(() => list.Names[0].Content != "", "the first page");
        // The rows follow the order in which the players were stored, and the browsing player is
        // not among them.
        Assert.Equal(others.Take(6).Select(id => "  侠客" + id), list.Names.Select(n => n.Content));
        Assert.All(list.Deaths, d => Assert.Equal("死亡次数:0/3", d.Content));

        game.Platform.Input.TapNode(list.Previous);
        world.Frames(() => game.Toasts().Contains("已经是第一页了!"), "the first page's reply");
        Assert.Equal(0, game.Client.qitawanjia_int);

        game.Platform.Input.TapNode(list.Next);
        // Row 1 is filled on the first page and empty on the second, so its hiding marks the
        // change of page.
        world.Frames(() => !list.RowPanels[1].IsShown, "the second page");
        Assert.Equal("  侠客" + others[6], list.Names[0].Content);
        Assert.Equal([true, false, false, false, false, false], list.RowPanels.Select(r => r.IsShown));

        game.Platform.Input.TapNode(list.Next);
        world.Frames(() => game.Toasts().Contains("已经是最后一页了!"), "the last page's reply");
        // The refused step leaves the page number at 1, so the list stays where it was.
        Assert.Equal(1, game.Client.qitawanjia_int);
        Assert.Equal("  侠客" + others[6], list.Names[0].Content);
    }

    [Fact]
    public async Task A_sneak_attack_replays_to_its_result_tells_the_online_target_and_counts_its_death()
    {
        await using var world = await SharedServer.StartAsync();
        // The high level makes the attacker's win certain enough to check its texts.
        await world.StoreAsync("e2e-assassin", "level = 250");
        var attacker = world.Start("e2e-assassin");
        var target = world.Start("e2e-target");
        var list = attacker.Client.view.Players;
        OpenList(attacker);
        world.Frames(() => list.Names[0].Content == "  " + target.Gloab.username, "the target on the list");

        attacker.Platform.Input.TapNode(list.Attacks[0]);
        world.Frames(() => attacker.Gloab.pk_style == "touxi" && attacker.Client.view.Pk.Panel.IsShown, "the sneak attack's replay");
        world.Frames(() => attacker.Client.view.Pk.Result.IsShown, "the sneak attack's result");
        var pk = attacker.Client.view.Pk;
        Assert.StartsWith("恭喜你!胜利了!", pk.Heading.Content);
        Assert.StartsWith("金币+", pk.Line.Content);
        // The amount is cut from the attacker's line, for example "25" from "金币+25", so the target
        // must be told the very same loss.
        string loot = pk.Line.Content["金币+".Length..];
        world.Frames(() => target.Toasts().Contains($"你被{attacker.Gloab.username}偷袭了,损失金币{loot}"), "the target told");
        // Shows that the loss reached the target's gold display, not only its toast.
        Assert.Equal(target.Gloab.jinbi.ToString(), target.Client.view.Character.Gold.Content);

        // The result and the old list are closed first, so that the list can be opened anew and
        // show the raised count.
        attacker.Platform.Input.TapNode(pk.Result);
        attacker.Platform.Input.TapNode(list.Close);
        OpenList(attacker);
        world.Frames(() => list.Deaths[0].Content == "死亡次数:1/3", "the target's death on the list");
        Assert.Equal(1, world.Scalar($"SELECT deaths_today FROM social WHERE player_id = {target.Gloab.id}"));
    }

    // The ranking page's players button opens the list on its first page.
    private static void OpenList(TestGame game)
    {
        game.OpenSystemPage(SystemMenu.Ranking);
        game.Platform.Input.TapNode(game.Client.view.Ranking.Players);
    }
}
