/*
 * Stops a running server with one client logged in and one merely connected, and reads what each
 * receives before its connection closes.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class ShutdownTests
{
    [Fact]
    public async Task A_clean_stop_tells_a_logged_in_session_end_and_closes_one_not_logged_in_without_a_word()
    {
        await using var server = await TestServer.StartAsync();
        await using var playing = await TestClient.LoginAsync(server.Port, "dev-stop");
        await using var waiting = await TestClient.ConnectAsync(server.Port);
        await playing.SendAsync("shezhi_get", "");
        // The answer proves the session is in play before the stop begins.
        await playing.ExpectAsync("shezhi_get");

        await server.Server.StopAsync();
        Assert.Equal(["end"], await playing.ReadUntilClosedAsync());
        Assert.Empty(await waiting.ReadUntilClosedAsync());
    }
}
