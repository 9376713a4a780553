/*
 * Tests the sale of single pieces and of item stacks between players on one test server.
 * PlayersAsync creates the traders and gives trader-0 the goods, so the tests use trader-0 as
 * seller and the others as buyers. Competing purchases are sent together, and the replies are then
 * gathered with SyncAsync and counted, because which buyer wins is not fixed. A piece must be
 * viewed and a countdown waited out before it can be bought, while items are bought by listing id
 * and count.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Trading;

/// <summary>The market across players: one listing is sold once, and gold moves only from buyer to seller.</summary>
public class MarketTests
{
    private const long PieceId = 900001;

    /// <summary>
    /// Each trader logs in once so that its row exists, and is disconnected before seeding. ids[0],
    /// trader-0, receives the piece and a stack of 10 items of wid 5; each player starts with 1000
    /// gold.
    /// </summary>
    private static async Task<List<string>> PlayersAsync(TestServer server, int count)
    {
        var ids = new List<string>();
        for (int i = 0; i < count; i++)
            await using (var c = await TestClient.LoginAsync(server.Port, "trader-" + i)) ids.Add(c.Id);
        await server.SeedAsync($"""
            UPDATE players SET gold = 1000;
            INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
            VALUES ({PieceId}, {ids[0]}, 0, 1, 0, 0, 0, 0, 10, 0, 5, 0, 0, 0);
            INSERT INTO items (id, player_id, wid, count, jiage) VALUES (900002, {ids[0]}, 5, 10, 0);
            """);
        return ids;
    }

    /// <summary>
    /// Reads gold from the login reply, so after a restart it adds up what was stored, not what an
    /// earlier session held in memory.
    /// </summary>
    private static async Task<long> GoldSumAsync(TestServer server, int count)
    {
        long sum = 0;
        for (int i = 0; i < count; i++)
            await using (var c = await TestClient.LoginAsync(server.Port, "trader-" + i)) sum += long.Parse(c.LoginFields[7]);
        return sum;
    }

    [Fact]
    public async Task Many_buyers_of_one_piece_at_once_one_gets_it_the_others_are_refused_and_gold_is_conserved()
    {
        const int Buyers = 8;
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 });
        await PlayersAsync(server, Buyers + 1);
        var clients = new List<TestClient>();
        for (int i = 0; i <= Buyers; i++) clients.Add(await TestClient.LoginAsync(server.Port, "trader-" + i));
        var seller = clients[0];
        var buyers = clients.Skip(1).ToList();

        await seller.SendAsync("shangjia", PieceId.ToString(), "300", "");
        Assert.Equal(["shangjia", "300"], await seller.ExpectAsync("shangjia"));
        // Buying before viewing is refused, which shows that the order of the two commands is
        // enforced by the server.
        await buyers[0].SendAsync("goumai_wuqi", PieceId.ToString(), "");
        Assert.Equal(["xinxi", "请先查看该装备"], await buyers[0].ExpectAsync("xinxi"));
        // Each buyer views the piece before the clock moves, so that one advance ends the
        // countdown for all eight and they compete on equal terms.
        foreach (var b in buyers)
        {
            await b.SendAsync("shangjia_dianji", PieceId.ToString(), "");
            Assert.EndsWith("[300[10[0[" + PieceId + "[0[0[0[5", (await b.ExpectAsync("shangjia_dianji"))[1]);
        }
        await buyers[0].SendAsync("goumai_wuqi", PieceId.ToString(), "");
        Assert.Equal(["xinxi", "购买倒计时还没有结束"], await buyers[0].ExpectAsync("xinxi"));
        server.Time.Advance(TimeSpan.FromSeconds(5));

        await Task.WhenAll(buyers.Select(b => b.SendAsync("goumai_wuqi", PieceId.ToString(), "")));
        var answers = await Task.WhenAll(buyers.Select(b => b.SyncAsync()));
        // Exactly one buyer pays: 1000 - 300 = 700. The seven others get the sold message, and the
        // seller goes to 1300.
        Assert.Single(answers, a => a.Any(m => m[0] == "goumai_wuqi" && m[2] == "700"));
        Assert.Equal(Buyers - 1, answers.Count(a => a.Any(m => m is ["xinxi", "该商品已经被买走了"])));
        Assert.Equal(["gengxin_jinbi", "1300"], await seller.ExpectAsync("gengxin_jinbi"));
        Assert.EndsWith("已售出,获得金币300", (await seller.ExpectAsync("xinxi"))[1]);

        // Sessions are closed before the restart so that the sum comes from fresh logins. Nine
        // players with 1000 gold each must still total 9000.
        foreach (var c in clients) await c.DisposeAsync();
        await server.RestartAsync();
        Assert.Equal(1000L * (Buyers + 1), await GoldSumAsync(server, Buyers + 1));
    }

    /// <summary>
    /// The values probe the edges of parsing: zero, a negative, one more than the largest int, an
    /// exponent, a leading space that a lenient parser would accept, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("0"), InlineData("-5"), InlineData("2147483648"), InlineData("1e3"), InlineData(" 7"), InlineData("")]
    public async Task A_price_or_count_that_is_not_a_positive_whole_number_is_refused_and_changes_nothing(string typed)
    {
        await using var server = await TestServer.StartAsync();
        await PlayersAsync(server, 1);
        await using var seller = await TestClient.LoginAsync(server.Port, "trader-0");
        // The same text is tried as a piece's price, as the number of items to list and as the
        // number of items to sell, so three refusals are expected.
        await seller.SendAsync("shangjia", PieceId.ToString(), typed, "");
        await seller.SendAsync("wupin_shangjia", "900002", "10", typed, "");
        await seller.SendAsync("wupin_chushou", "900002", typed, "");
        await seller.SendAsync("jiaoyi_wode", "");
        var seen = await seller.SyncAsync();
        Assert.Equal(3, seen.Count(m => m[0] == "xinxi"));
        // The reply consists of its name alone, so the seller has nothing listed.
        Assert.Contains(["jiaoyi_wode"], seen);
    }

    [Fact]
    public async Task Items_listed_are_bought_in_part_by_two_buyers_at_once_without_selling_more_than_listed()
    {
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 });
        await PlayersAsync(server, 3);
        await using var seller = await TestClient.LoginAsync(server.Port, "trader-0");
        await using var a = await TestClient.LoginAsync(server.Port, "trader-1");
        await using var b = await TestClient.LoginAsync(server.Port, "trader-2");
        // Lists 6 of the 10 at 50 gold each. The reply gives the 4 left in the stack and the
        // seller's unchanged 1000 gold.
        await seller.SendAsync("wupin_shangjia", "900002", "50", "6", "");
        Assert.Equal(["wupin_shangjia", "4", "1000"], await seller.ExpectAsync("wupin_shangjia"));
        await a.SendAsync("sousuo_wupin", "5", "");
        string listing = (await a.ExpectAsync("sousuo_wupin"))[1];
        // A listing reads id, wid, count, price. The id in front is what wupin_goumai takes.
        Assert.EndsWith("[5[6[50", listing);
        string id = listing.Split('[')[0];

        // Together the buyers want 8 of the 6 listed, so only one order can be filled and the
        // other must be refused whole.
        await Task.WhenAll(a.SendAsync("wupin_goumai", id, "4"), b.SendAsync("wupin_goumai", id, "4"));
        // Either buyer may win, so both sets of replies are joined before counting. The winner
        // pays 4 * 50 and keeps 800, and the seller rises to 1200.
        var seen = (await a.SyncAsync()).Concat(await b.SyncAsync()).ToList();
        Assert.Single(seen, m => m is ["wupin_goumai", "800"]);
        Assert.Single(seen, m => m is ["xinxi", "物品数量不足"]);
        Assert.Equal(["gengxin_jinbi", "1200"], await seller.ExpectAsync("gengxin_jinbi"));
    }
}
