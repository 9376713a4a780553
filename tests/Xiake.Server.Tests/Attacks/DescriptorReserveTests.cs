using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Attacks;

public class DescriptorReserveTests
{
    [Fact]
    public async Task At_its_descriptor_limit_the_server_turns_connections_away_and_lives_on()
    {
        using var folder = new TempFolder("xiake-server-");
        await using var server = await ServerProcess.StartAsync(folder.File("server.db"), descriptorLimit: 200, "--max-per-address", "1000");
        // The cap leaves the descriptors open at start and the reserve (half the limit) free.
        var cap = server.ErrorLines.Select(l => System.Text.RegularExpressions.Regex.Match(l, @"at most (\d+) sessions .*descriptor limit 200, (\d+) open")).Single(m => m.Success);
        Assert.Equal(Math.Max(1, 200 - 100 - int.Parse(cap.Groups[2].Value)), int.Parse(cap.Groups[1].Value));
        await using var player = await TestClient.LoginAsync(server.Port, "dev-holds-on");
        var held = new List<TestClient>();
        try
        {
            // A connection turned away at once may be reset before its connect returns: it was
            // refused all the same.
            for (int i = 0; i < 300; i++)
            {
                try { held.Add(await TestClient.ConnectAsync(server.Port)); }
                catch (System.Net.Sockets.SocketException) { }
            }
            await Play.BattleAsync(player, time: null);
            // The last ones are well past the cap: they are told before they are closed (a reset
            // may cut one short).
            var told = await Task.WhenAll(held.TakeLast(20).Select(c => c.ReadUntilClosedAsync()));
            Assert.Contains(told, messages => messages.Contains("xinxi|服务器已满,请稍后再试"));
        }
        finally
        {
            foreach (var c in held) await c.DisposeAsync();
        }
        // Once the held sockets go, the server is still there and takes new players: it sees them
        // go as it reads their ends, so a login right after may still find the server full.
        await using var next = await LoginOnceFreedAsync(server.Port, "dev-after");
        await Play.BattleAsync(next, time: null);
        await Play.BattleAsync(player, time: null);
        Assert.False(server.HasExited);
        Assert.DoesNotContain(server.ErrorLines, l => l.Contains("accept failed"));
    }

    private static async Task<TestClient> LoginOnceFreedAsync(int port, string device)
    {
        var deadline = DateTime.UtcNow + TestClient.Patience;
        while (true)
        {
            try { return await TestClient.LoginAsync(port, device); }
            catch (IOException) when (DateTime.UtcNow < deadline) { await Task.Delay(50); }
        }
    }
}
