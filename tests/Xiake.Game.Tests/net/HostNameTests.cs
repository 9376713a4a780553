/*
 * Checks that the server may be given by name instead of by number. Two tests use ServerConnection
 * alone and two run the whole game, once with a name that resolves and once with one that does
 * not. A failed lookup has to end as a refused connect does: stored as a SocketException, then
 * shown on the notice panel and logged.
 */
using System.Net.Sockets;
using Xiake.Game.Net;
using Xiake.Game.Shell;

namespace Xiake.Game.Tests.Net;

public sealed class HostNameTests
{
    [Fact]
    public void A_host_name_is_resolved_and_the_address_that_answers_is_used()
    {
        using var peer = new LoopbackPeer();
        // "localhost" can resolve to an IPv6 and an IPv4 address, so the connection may have to
        // try more than one before the peer answers.
        var connection = new ServerConnection("localhost", peer.Port, new MessageQueue(), _ => { });
        connection.Open();
        peer.Accept();
        connection.Write("ping");
        Assert.Equal("ping", peer.Next());
        connection.Close();
    }

    [Fact]
    public async Task A_name_that_does_not_resolve_fails_the_open_like_a_refused_connect()
    {
        // The .invalid ending is reserved and never resolves, so the lookup fails on any machine
        // and the port is not reached.
        var connection = new ServerConnection("no-such-host.invalid", 7799, new MessageQueue(), _ => { });
        connection.Open();
        // Opening completes normally even though the connect failed; the exception is kept for
        // TakeFailure and not thrown here.
        await connection.Opening.WaitAsync(Signal.Patience);
        Assert.IsAssignableFrom<SocketException>(connection.TakeFailure());
        Assert.False(connection.IsConnected);
    }

    [Fact]
    public void The_game_reports_a_name_that_does_not_resolve_on_the_notice_panel()
    {
        using var game = TestGame.Start(new ServerAddress("no-such-host.invalid", 7799), ChatHarness.Identifier);
        game.FramesUntil(() => game.Client.view.Notice.Panel.IsShown, "the failure on the notice panel");
        Assert.True(game.Client.view.Notice.Panel.IsShown);
        Assert.Equal(game.Client.ConnectFailedText, game.Client.view.Notice.Message.Content);
        Assert.Contains(game.Log, l => l.StartsWith("System.Net.Sockets.SocketException"));
        Assert.False(game.Client.IsConnected);
    }

    [Fact]
    public void The_game_connects_to_a_host_name_and_logs_in()
    {
        using var peer = new LoopbackPeer();
        using var game = TestGame.Start(new ServerAddress("localhost", peer.Port), ChatHarness.Identifier);
        peer.Accept();
        Assert.Equal("login|" + ChatHarness.Identifier + "|1.2", peer.Next());
    }
}
