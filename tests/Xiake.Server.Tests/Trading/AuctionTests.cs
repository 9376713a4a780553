using Xiake.Server.Rules;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Trading;

/// <summary>The auction on the server's clock: bids reserve gold, the beaten bid is refunded, a lot closes and the next opens.</summary>
public class AuctionTests
{
    /// <summary>
    /// Logs each device in twice. The first login creates the player row that the UPDATE needs, and
    /// the second opens the session the test uses, because SeedAsync restarts the server and would
    /// cut off earlier sessions.
    /// </summary>
    private static async Task<List<TestClient>> BiddersAsync(TestServer server, int count)
    {
        for (int i = 0; i < count; i++) await using (await TestClient.LoginAsync(server.Port, "bidder-" + i)) { }
        await server.SeedAsync("UPDATE players SET gold = 100000");
        var clients = new List<TestClient>();
        for (int i = 0; i < count; i++) clients.Add(await TestClient.LoginAsync(server.Port, "bidder-" + i));
        return clients;
    }

    [Fact]
    public async Task Many_bids_at_once_the_highest_valid_holds_and_every_other_bidder_keeps_its_gold()
    {
        const int Bidders = 8;
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 });
        var clients = await BiddersAsync(server, Bidders);
        // The bids go out together, so their arrival order is open. If 16000 arrives before 17000,
        // the latter is refused, since it would need 17600.
        await Task.WhenAll(clients.Select((c, i) => c.SendAsync("paimai_chujia", Bid(i).ToString())));
        var answers = new List<List<string[]>>();
        foreach (var c in clients) answers.Add(await c.SyncAsync());

        await clients[0].SendAsync("paimai_get", "");
        int top = int.Parse((await clients[0].ExpectAsync("paimai_get_maxJ"))[4]);
        // Which bids are valid depends on the order they arrive in (each must clear the top by a
        // tenth), but the one that holds is a bid made, and every higher one was refused as too low.
        int holder = Enumerable.Range(0, Bidders).Single(i => Bid(i) == top);
        // A higher bid that had been accepted would now be the top, so a refusal is certain for
        // these bidders. Lower bidders are left unchecked, because they may have been refused or
        // accepted and then beaten.
        for (int i = holder + 1; i < Bidders; i++)
            Assert.Contains(answers[i], m => m[0] == "xinxi" && m[1].StartsWith("出价太低"));
        foreach (var c in clients) await c.DisposeAsync();
        await server.RestartAsync();
        // The holder's gold is still reserved in the open lot, so its bid is added back. With
        // 17000 on top, the holder logs in with 83000 and the total is still 800000.
        long sum = 0;
        for (int i = 0; i < Bidders; i++)
            await using (var c = await TestClient.LoginAsync(server.Port, "bidder-" + i))
                sum += long.Parse(c.LoginFields[7]) + (i == holder ? top : 0);
        Assert.Equal(100000L * Bidders, sum);
    }

    /// <summary>
    /// Gives 10000 to 17000 for eight bidders. The amounts must differ, because the test finds the
    /// holder by matching the top bid to exactly one bidder.
    /// </summary>
    private static int Bid(int bidder) => 10000 + 1000 * bidder;

    [Fact]
    public async Task A_lot_closes_after_its_time_the_winner_gets_it_and_the_next_opens_with_the_highest_pre_order()
    {
        await using var server = await TestServer.StartAsync();
        var clients = await BiddersAsync(server, 3);
        var (winner, beaten, orderer) = (clients[0], clients[1], clients[2]);
        await beaten.SendAsync("paimai_chujia", "10000");
        Assert.Equal(["gengxin_jinbi", "90000"], await beaten.ExpectAsync("gengxin_jinbi"));
        // One gold short of the minimum: 10000 plus a tenth is 11000.
        await winner.SendAsync("paimai_chujia", "10999");
        Assert.Equal(["xinxi", "出价太低,至少需要11000金币"], await winner.ExpectAsync("xinxi"));
        await winner.SendAsync("paimai_chujia", "11000");
        Assert.Equal(["gengxin_jinbi", "89000"], await winner.ExpectAsync("gengxin_jinbi"));
        Assert.Equal(["gengxin_jinbi", "100000"], await beaten.ExpectAsync("gengxin_jinbi"));
        Assert.Equal(["xinxi", "你的拍卖出价被超过了,金币已退回"], await beaten.ExpectAsync("xinxi"));
        await orderer.SendAsync("paimai_yugou", "1", "25000");
        Assert.Equal(["paimai_yugou"], await orderer.ExpectAsync("paimai_yugou"));

        // 299 seconds leave the lot open and one more closes it, so the pair pins the limit at
        // exactly 300.
        server.Time.Advance(TimeSpan.FromSeconds(299));
        await orderer.SendAsync("paimai_get", "");
        Assert.Equal("0", (await orderer.ExpectAsync("paimai_get_maxJ"))[5]);
        server.Time.Advance(TimeSpan.FromSeconds(1));
        await orderer.SendAsync("paimai_get", "");
        // The pre-order is turned into a bid when its lot opens: 100000 - 25000 = 75000. The
        // pre-order list below then reads all zeros.
        Assert.Equal(["gengxin_jinbi", "75000"], await orderer.ExpectAsync("gengxin_jinbi"));
        Assert.Equal(["paimai_get_yg", "0[0[0[0[0[0"], await orderer.ExpectAsync("paimai_get_yg"));
        var top = await orderer.ExpectAsync("paimai_get_maxJ");
        Assert.Equal(["0", "原石X5", "侠客" + orderer.Id, "25000", "1"], top[1..]);
        Assert.Equal("wupin_add", (await winner.ExpectAsync("wupin_add"))[0]);
        Assert.Equal(["xinxi", "恭喜你拍得血色宝石X10"], await winner.ExpectAsync("xinxi"));
    }

    [Fact]
    public async Task A_lot_closes_on_the_clock_while_nobody_acts_and_an_online_winner_is_told_at_once()
    {
        await using var server = await TestServer.StartAsync();
        var clients = await BiddersAsync(server, 2);
        var (winner, idle) = (clients[0], clients[1]);
        await winner.SendAsync("paimai_chujia", "12000");
        Assert.Equal(["gengxin_jinbi", "88000"], await winner.ExpectAsync("gengxin_jinbi"));

        server.Time.Advance(TimeSpan.FromSeconds(300));
        // No command from anyone: the server's own closer delivers the lot.
        var added = await winner.ExpectAsync("wupin_add");
        // The second part of the stack text is the item's wid and the next field is the count,
        // which agrees with the X10 in the message.
        Assert.Equal(("13", "10"), (added[1].Split('[')[1], added[2]));
        Assert.Equal(["xinxi", "恭喜你拍得血色宝石X10"], await winner.ExpectAsync("xinxi"));
        await idle.SendAsync("paimai_get", "");
        // Nobody ordered this lot in advance, so it opens with no holder (无) at 20000.
        Assert.Equal(["0", "原石X5", "无", "20000", "1"], (await idle.ExpectAsync("paimai_get_maxJ"))[1..]);
        foreach (var c in clients) await c.DisposeAsync();

        await server.RestartAsync();
        await using var back = await TestClient.LoginAsync(server.Port, "bidder-0");
        // 100000 - 12000: the winning bid stays paid after the restart and is not refunded as a
        // beaten one would be.
        Assert.Equal("88000", back.LoginFields[7]);
    }

    /// <summary>
    /// Lines up two auction commands behind the auction's lock while <paramref name="busy"/> is
    /// held, then lets the first in: it comes to wait for the busy player, and only then is that
    /// player let go. The commands then run in the order sent.
    /// </summary>
    private static async Task RaceAsync(TestServer server, TestClient busy, Func<Task> first, Func<Task> second)
    {
        var locks = server.Context.Locks;
        long busyId = long.Parse(busy.Id);
        using (await locks.HoldAsync(busyId, CancellationToken.None))
        {
            using (await locks.HoldAsync(AuctionLock, CancellationToken.None))
            {
                await first();
                await UntilWaitingAsync(server, AuctionLock, 1);
                await second();
                await UntilWaitingAsync(server, AuctionLock, 2);
            }
            await UntilWaitingAsync(server, busyId, 1);
        }
    }

    private static async Task UntilWaitingAsync(TestServer server, long lockId, int count)
    {
        using var patience = new CancellationTokenSource(TestClient.Patience);
        while (server.Context.Locks.WaitingFor(lockId) < count) await Task.Delay(5, patience.Token);
    }

    private const long AuctionLock = 0;

    /// <summary>The 血色宝石 (the first lot) the session's player holds, from its item list.</summary>
    private static async Task<int> BloodGemsAsync(TestClient client)
    {
        await client.SendAsync("login_get", "", "");
        var stacks = (await client.ExpectAsync("getwupin"))[1..].Select(f => f.Split('['));
        return stacks.Where(f => f[1] == "13").Sum(f => int.Parse(f[2]));
    }

    // The pre-orderer has the lowest id: the close that joins it while it is busy lets go of the
    // winner's lock and its own for a while, and a second auction command must not close the same
    // lot in that gap.
    [Fact]
    public async Task A_close_that_waits_for_a_busy_pre_orderer_grants_the_lot_once_and_keeps_the_pre_order_that_opened_the_next()
    {
        await using var server = await TestServer.StartAsync(o => o with { WorldCheckPeriod = TimeSpan.FromHours(1) });
        var clients = await BiddersAsync(server, 4);
        var (orderer, winner, looker, other) = (clients[0], clients[1], clients[2], clients[3]);
        await orderer.SendAsync("paimai_yugou", "1", "25000");
        await orderer.ExpectAsync("paimai_yugou");
        await winner.SendAsync("paimai_chujia", "10000");
        await winner.ExpectAsync("paimai_chujia");
        server.Time.Advance(AuctionRules.LotTime);

        await RaceAsync(server, orderer, () => looker.SendAsync("paimai_get", ""), () => other.SendAsync("paimai_get", ""));
        await looker.ExpectAsync("paimai_get_maxJ");
        Assert.Equal(["0", "原石X5", "侠客" + orderer.Id, "25000", "1"], (await other.ExpectAsync("paimai_get_maxJ"))[1..]);
        Assert.Single(await winner.SyncAsync(), m => m is ["xinxi", "恭喜你拍得血色宝石X10"]);
        foreach (var c in clients) await c.DisposeAsync();

        await server.RestartAsync();
        await using var won = await TestClient.LoginAsync(server.Port, "bidder-1");
        Assert.Equal(10, await BloodGemsAsync(won));
        await using var ordered = await TestClient.LoginAsync(server.Port, "bidder-0");
        Assert.Equal("75000", ordered.LoginFields[7]);
        await ordered.SendAsync("paimai_get", "");
        Assert.Equal(["侠客" + ordered.Id, "25000", "1"], (await ordered.ExpectAsync("paimai_get_maxJ"))[3..]);
    }

    // In the same gap an offline winner, joined as its stored copy, logs in: the lot must go to the
    // copy its new session plays, not to the stale one.
    [Fact]
    public async Task A_winner_that_logs_in_while_its_close_waits_gets_the_lot_in_the_session_it_plays()
    {
        await using var server = await TestServer.StartAsync(o => o with { WorldCheckPeriod = TimeSpan.FromHours(1) });
        var clients = await BiddersAsync(server, 3);
        var (orderer, winner, looker) = (clients[0], clients[1], clients[2]);
        await orderer.SendAsync("paimai_yugou", "1", "25000");
        await orderer.ExpectAsync("paimai_yugou");
        await winner.SendAsync("paimai_chujia", "10000");
        await winner.ExpectAsync("paimai_chujia");
        int closed = server.Log.Count(": closed");
        await winner.DisposeAsync();
        await server.Log.UntilAsync(": closed", closed + 1);
        server.Time.Advance(AuctionRules.LotTime);

        TestClient back;
        using (await server.Context.Locks.HoldAsync(long.Parse(orderer.Id), CancellationToken.None))
        {
            await looker.SendAsync("paimai_get", "");
            await UntilWaitingAsync(server, long.Parse(orderer.Id), 1);
            back = await TestClient.LoginAsync(server.Port, "bidder-1");
        }
        await using var _ = back;
        await looker.ExpectAsync("paimai_get_maxJ");
        Assert.Equal(["xinxi", "恭喜你拍得血色宝石X10"], await back.ExpectAsync("xinxi"));
        Assert.Equal(10, await BloodGemsAsync(back));
        await orderer.DisposeAsync();
        await looker.DisposeAsync();
    }

    // The same gap for a bid: the bidder it beats (lowest id) is busy, and a second bid comes in.
    [Fact]
    public async Task Two_bids_that_wait_for_a_busy_beaten_bidder_refund_each_beaten_bid_once_to_its_own_bidder()
    {
        await using var server = await TestServer.StartAsync(o => o with { WorldCheckPeriod = TimeSpan.FromHours(1) });
        var clients = await BiddersAsync(server, 3);
        var (first, second, third) = (clients[0], clients[1], clients[2]);
        await first.SendAsync("paimai_chujia", "10000");
        await first.ExpectAsync("paimai_chujia");

        await RaceAsync(server, first, () => second.SendAsync("paimai_chujia", "11000"), () => third.SendAsync("paimai_chujia", "12100"));
        await second.ExpectAsync("paimai_chujia");
        await third.ExpectAsync("paimai_chujia");
        foreach (var c in clients) await c.DisposeAsync();

        await server.RestartAsync();
        var gold = new List<string>();
        for (int i = 0; i < 3; i++)
            await using (var c = await TestClient.LoginAsync(server.Port, "bidder-" + i)) gold.Add(c.LoginFields[7]);
        Assert.Equal(["100000", "100000", "87900"], gold);
    }
}
