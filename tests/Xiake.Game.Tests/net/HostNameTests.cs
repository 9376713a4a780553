/*
 * Covers how ServerConnection handles host names: "localhost" must open and carry a message to a
 * loopback peer, while an unresolvable name must surface as a SocketException and leave the
 * connection not connected.
 */
using System.Net.Sockets;
using Xiake.Game.Net;
using Xiake.Testing;

namespace Xiake.Game.Tests.Net;

public sealed class HostNameTests
{
    [Fact]
    public void A_host_name_is_resolved_and_the_address_that_answers_is_used()
    {
        using var peer = new LoopbackPeer();
        var connection = new ServerConnection("localhost", peer.Port, new MessageQueue(), _ => { });
        connection.Open();
        peer.Accept();
        connection.Write("ping");
        Assert.Equal("ping", peer.Next());
        connection.Close();
    }

    [Fact]
    public void A_name_that_does_not_resolve_fails_the_open_like_a_refused_connect()
    {
        // The .invalid top-level domain is reserved, so this lookup depends on no real host.
        var connection = new ServerConnection("no-such-host.invalid", 7799, new MessageQueue(), _ => { });
        Assert.ThrowsAny<SocketException>(connection.Open);
        Assert.False(connection.IsConnected);
    }
}
