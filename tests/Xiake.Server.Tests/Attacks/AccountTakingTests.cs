/*
 * Checks what happens when a device name logs in twice, and how log-ins and new players are
 * limited for one address. The limits are lowered through the server options, and the tests move
 * the server's clock forward instead of waiting.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Attacks;

public class AccountTakingTests
{
    [Fact]
    public async Task The_session_taken_over_is_told_before_it_is_closed()
    {
        await using var server = await TestServer.StartAsync();
        await using var first = await TestClient.LoginAsync(server.Port, "dev-twice");
        await using var second = await TestClient.LoginAsync(server.Port, "dev-twice");

        // Reading until the close proves both the order and the end: the notice has to be the last
        // message before the first connection is closed.
        var last = await first.ReadUntilClosedAsync();
        Assert.Equal("xinxi|账号已在别处登录", last[^1]);
        // The newer session must stay playable after the older one is closed.
        await Play.BattleAsync(second, server.Time);
    }

    [Fact]
    public async Task Log_ins_from_one_address_are_throttled_and_come_back_with_time()
    {
        await using var server = await TestServer.StartAsync(o => o with { LoginsPerMinute = 2 });
        // Bursts of twice the rate.
        for (int i = 0; i < 4; i++) await using (await TestClient.LoginAsync(server.Port, "dev-guess-" + i)) { }
        // Four log-ins have used up the burst of 2 × 2. The refused connection stays open, so the
        // same socket can try again later.
        await using var guesser = await TestClient.ConnectAsync(server.Port);
        await guesser.SendRawAsync("login|dev-guess-x|1.2");
        Assert.Equal("登录太频繁,请稍后再试", (await guesser.ExpectAsync("xinxi"))[1]);

        // Another address is not held back; the first one is again after the rate's time.
        await using (await TestClient.LoginAsync(server.Port, "dev-other", from: "127.0.0.3")) { }
        // At 2 log-ins a minute, 30 seconds give back exactly one.
        server.Time.Advance(TimeSpan.FromSeconds(30));
        await guesser.SendRawAsync("login|dev-guess-x|1.2");
        await guesser.ExpectAsync("login");
    }

    [Fact]
    public async Task New_players_from_one_address_are_throttled_but_known_ones_still_log_in()
    {
        await using var server = await TestServer.StartAsync(o => o with { NewPlayersPerHour = 2 });
        await using (await TestClient.LoginAsync(server.Port, "dev-new-1")) { }
        await using (await TestClient.LoginAsync(server.Port, "dev-new-2")) { }
        await using var third = await TestClient.ConnectAsync(server.Port);
        await third.SendRawAsync("login|dev-new-3|1.2");
        Assert.Equal("创建角色太频繁,请稍后再试", (await third.ExpectAsync("xinxi"))[1]);
        // A known player gets in although the allowance for new ones is spent, so this limit has
        // to count creations and not log-ins.
        await using (await TestClient.LoginAsync(server.Port, "dev-new-1")) { }

        // At 2 new players an hour, 30 minutes allow one more, and dev-new-3 can be created on its
        // open connection.
        server.Time.Advance(TimeSpan.FromMinutes(30));
        await third.SendRawAsync("login|dev-new-3|1.2");
        await third.ExpectAsync("login");
    }
}
