/*
 * Checks the limits on connections: the total cap, the share of one address, the time allowed for
 * logging in and the time a session may stay quiet. Each test lowers the limit it needs through
 * the server options and then looks at what the client is told, whether its socket closes, or what
 * the server logs. The two timeouts run in real time with short values.
 */
using System.Diagnostics;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Attacks;

public class ConnectionLimitTests
{
    [Fact]
    public async Task Connections_beyond_the_cap_are_told_and_closed_while_a_player_is_served()
    {
        // The player and the 29 idle connections opened below fill the 30 places exactly. The
        // per-address cap is set higher, because these connections share an address and would
        // otherwise be refused for that reason.
        await using var server = await TestServer.StartAsync(o => o with { MaxSessions = 30, MaxSessionsPerAddress = 100, RateLimitPerSecond = 0 });
        await using var player = await TestClient.LoginAsync(server.Port, "dev-healthy");
        var idle = new List<TestClient>();
        try
        {
            for (int i = 0; i < 29; i++) idle.Add(await TestClient.ConnectAsync(server.Port));
            // Idle sockets keep their places; every one beyond the cap is turned away with words.
            for (int i = 0; i < 20; i++)
            {
                await using var late = await TestClient.ConnectAsync(server.Port);
                // The client reads until the server closes the socket, so this proves both the
                // message and the close.
                Assert.Contains("xinxi|服务器已满,请稍后再试", await late.ReadUntilClosedAsync());
            }
            var replies = new List<double>();
            for (int i = 0; i < 50; i++)
            {
                long start = Stopwatch.GetTimestamp();
                await Play.BattleAsync(player, server.Time);
                replies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            // Served, not starved: the latency figure itself belongs to the load tool, since a
            // busy test machine would make a tight bound here flaky.
            Assert.True(Percentile99(replies) < 2000, $"p99 {Percentile99(replies):0.0} ms");
        }
        finally
        {
            // The idle clients are in a list, out of reach of await using, so finally closes them
            // even when an assertion fails.
            foreach (var c in idle) await c.DisposeAsync();
        }
        Assert.True(await server.LoggedAsync("connections refused (服务器已满"));
    }

    [Fact]
    public async Task One_address_gets_its_share_and_another_address_still_connects()
    {
        // The player and the two bare connections use up the share of 3, which shows that
        // connections count before they log in.
        await using var server = await TestServer.StartAsync(o => o with { MaxSessionsPerAddress = 3 });
        await using var a = await TestClient.LoginAsync(server.Port, "dev-a1");
        await using var b = await TestClient.ConnectAsync(server.Port);
        await using var c = await TestClient.ConnectAsync(server.Port);
        await using var fourth = await TestClient.ConnectAsync(server.Port);
        Assert.Contains("xinxi|连接太多,请稍后再试", await fourth.ReadUntilClosedAsync());

        // Another loopback address gets in while the first one is full, and the player there is
        // still served afterwards.
        await using var elsewhere = await TestClient.LoginAsync(server.Port, "dev-b1", from: "127.0.0.2");
        await Play.BattleAsync(elsewhere, server.Time);
        await Play.BattleAsync(a, server.Time);
    }

    [Fact]
    public async Task A_connection_that_does_not_log_in_in_time_is_closed_however_it_trickles()
    {
        await using var server = await TestServer.StartAsync(o => o with { LoginTimeout = TimeSpan.FromMilliseconds(300) });
        await using var silent = await TestClient.ConnectAsync(server.Port);
        await using var trickle = await TestClient.ConnectAsync(server.Port);
        await using var chatter = await TestClient.ConnectAsync(server.Port);
        // The sending runs beside the checks below for about 2 seconds (40 rounds of 50 ms), well
        // past the 300 ms limit. If traffic restarted the deadline, these connections would
        // outlast it.
        var trickling = Task.Run(async () =>
        {
            // One byte at a time, and whole messages that are not a login: neither puts the deadline off.
            for (int i = 0; i < 40; i++)
            {
                try
                {
                    await trickle.SendBytesAsync("l"u8.ToArray());
                    await chatter.SendRawAsync("shezhi_get|");
                }
                catch (IOException) { return; }
                await Task.Delay(50);
            }
        });
        Assert.True(await silent.ClosedByServerAsync());
        Assert.True(await trickle.ClosedByServerAsync());
        Assert.True(await chatter.ClosedByServerAsync());
        // The task ends after its rounds or at the first IOException from a closed socket.
        // Awaiting it brings up other exceptions and keeps it from outliving the clients.
        await trickling;
        Assert.True(await server.LoggedAsync("no login within 0.3 s"));
    }

    [Fact]
    public async Task A_logged_in_session_that_goes_quiet_is_closed_and_its_player_kept()
    {
        // Only the quiet limit is lowered here, and the log line about 0.3 s below tells this
        // close apart from a login timeout.
        await using var server = await TestServer.StartAsync(o => o with { IdleTimeout = TimeSpan.FromMilliseconds(300) });
        await using var quiet = await TestClient.LoginAsync(server.Port, "dev-quiet");
        Assert.True(await quiet.ClosedByServerAsync());
        Assert.True(await server.LoggedAsync("no message for 0.3 s"));
        await using var back = await TestClient.LoginAsync(server.Port, "dev-quiet");
        // The same id after a new login shows that closing the session did not remove the player.
        Assert.Equal(quiet.Id, back.Id);
    }

    /// <summary>
    /// Takes the nearest-rank percentile, so the result is a measured value and not an interpolated
    /// one. The list must not be empty: a length of 0 would give index -1 and throw.
    /// </summary>
    private static double Percentile99(List<double> values)
    {
        var sorted = values.Order().ToArray();
        // For the 50 battles, 0.99 × 50 = 49.5 rounds up to rank 50, which is index 49, so the
        // slowest battle is what the bound judges.
        return sorted[(int)Math.Ceiling(0.99 * sorted.Length) - 1];
    }
}
