/*
 * Checks the ranking boards and the paged player list against players created by logging in and
 * leaving again. Ids follow the order of the logins from 10001, which is what makes the expected
 * names and the order of ties predictable. Only one client is connected when the lists are asked
 * for, so they cover stored players who are offline.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Social;

public class RankingAndPlayerListTests
{
    [Fact]
    public async Task Each_board_lists_the_stored_players_best_first_ties_by_id_at_most_fifteen()
    {
        await using var server = await TestServer.StartAsync();
        // Seventeen players are two more than a board holds; logging in one after the other fixes
        // their ids.
        for (int i = 0; i < 17; i++) await (await TestClient.LoginAsync(server.Port, "dev-" + i)).DisposeAsync();
        // 10001 and 10002 tie on gold; 10003 is the richest; 10005 has the most points and levels.
        await server.SeedAsync("""
            UPDATE players SET gold = 500 WHERE id IN (10001, 10002); UPDATE players SET gold = 900 WHERE id = 10003;
            UPDATE players SET level = 40 WHERE id = 10005; UPDATE arena SET points = 77 WHERE player_id = 10005;
            """);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-0");

        await client.SendAsync("paihang_get", "1");
        var gold = await client.ExpectAsync("paihang_get1");
        // The command name and fifteen entries.
        Assert.Equal(16, gold.Length);
        // 10004 is the first of those tied on the 100 gold a new player has.
        Assert.Equal(["侠客10003[10003[900", "侠客10001[10001[500", "侠客10002[10002[500", "侠客10004[10004[100"], gold[1..5]);

        await client.SendAsync("paihang_get", "0");
        Assert.Equal("侠客10005[10005[77", (await client.ExpectAsync("paihang_get0"))[1]);
        await client.SendAsync("paihang_get", "2");
        Assert.Equal("侠客10005[10005[40", (await client.ExpectAsync("paihang_get2"))[1]);

        await client.SendAsync("paihang_get", "3");
        Assert.Equal([["xinxi", "没有这个排行榜"]], await client.SyncAsync());
    }

    /// <summary>
    /// Eight players leave seven others, so pages 0 and 1 exist and page 2 is past the end. The
    /// last number does not fit 32 bits and gets a toast instead of a page reply.
    /// </summary>
    [Theory]
    [InlineData("-1", "wanjia_get1")]
    [InlineData("2", "wanjia_get2")]
    [InlineData("99999999999", "xinxi|数值超出范围")]
    public async Task Pages_before_the_first_and_after_the_last_get_their_own_replies(string page, string reply)
    {
        await using var server = await TestServer.StartAsync();
        for (int i = 0; i < 8; i++) await (await TestClient.LoginAsync(server.Port, "dev-" + i)).DisposeAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-0");

        await client.SendAsync("wanjia_get", page);
        var replies = await client.SyncAsync();
        Assert.Equal([reply], replies.Select(m => string.Join("|", m)));
    }

    [Fact]
    public async Task The_list_pages_the_other_players_six_at_a_time_with_their_deaths_today()
    {
        await using var server = await TestServer.StartAsync();
        for (int i = 0; i < 8; i++) await (await TestClient.LoginAsync(server.Port, "dev-" + i)).DisposeAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-0");

        await client.SendAsync("wanjia_get", "0");
        var first = await client.ExpectAsync("wanjia_get");
        // The asking player, 10001, is left out, so the page runs from 10002 to 10007.
        Assert.Equal(["侠客10002[10002[0", "侠客10003[10003[0", "侠客10004[10004[0", "侠客10005[10005[0", "侠客10006[10006[0", "侠客10007[10007[0"], first[1..]);
        await client.SendAsync("wanjia_get", "1");
        // The seventh of the others stands alone on the second page.
        Assert.Equal(["wanjia_get", "侠客10008[10008[0"], await client.ExpectAsync("wanjia_get"));
    }
}
