/*
 * Exercises ServerConnection over real loopback sockets, from opening through receiving to
 * closing. One test feeds a peer's bytes in tiny pieces and collects the whole messages that reach
 * the MessageQueue, whose Changed event wakes the waiting test. The other fills a listener's
 * accept queue until an Open gives up with a TimeoutException.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xiake.Game.Net;

namespace Xiake.Game.Tests.Net;

public class ServerConnectionTests
{
    [Fact]
    public void Reads_cut_anywhere_still_queue_every_message_whole()
    {
        using var peer = new LoopbackPeer();
        var queue = new MessageQueue();
        var arrived = new Signal();
        queue.Changed += arrived.Set;
        var connection = new ServerConnection("127.0.0.1", peer.Port, queue, _ => { });
        connection.Open();
        peer.Accept();
        // Empty segments between semicolons yield no message, so three are expected. Each Chinese
        // character takes three UTF-8 bytes, so single-byte sends also split characters, not just
        // messages.
        byte[] stream = Encoding.UTF8.GetBytes(";;xinxi|张三;;battle|1|a]1]0.5]0.5]0]0]0;ceshi|尾;");
        // One byte per send, with pauses, so the receive thread sees many separate reads.
        foreach (var b in stream)
        {
            peer.Send([b]);
            Thread.Sleep(1);
        }
        var got = new List<string>();
        // The condition may run several times, so messages drained on each pass gather in got.
        arrived.Until(() =>
        {
            while (queue.TryDequeue(out var m)) got.Add(m);
            return got.Count >= 3;
        }, "three messages queued");
        Assert.Equal(["xinxi|张三", "battle|1|a]1]0.5]0.5]0]0]0", "ceshi|尾"], got);
        connection.Close();
        // Closing twice must not throw.
        connection.Close();
        Assert.False(connection.IsConnected);
    }

    [Fact]
    public void A_server_that_never_answers_the_connect_times_out()
    {
        // A listener whose accept queue is full drops further connection requests unanswered.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        int port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        var opened = new List<ServerConnection>();
        try
        {
            TimeoutException? timedOut = null;
            // The first attempts may succeed while the queue has room. They stay open in the list
            // so that they keep their places and a later attempt goes unanswered.
            for (int i = 0; i < 8 && timedOut is null; i++)
            {
                var connection = new ServerConnection("127.0.0.1", port, new MessageQueue(), _ => { }, TimeSpan.FromMilliseconds(300));
                try
                {
                    connection.Open();
                    opened.Add(connection);
                }
                catch (TimeoutException e)
                {
                    timedOut = e;
                    Assert.False(connection.IsConnected);
                }
            }
            Assert.NotNull(timedOut);
        }
        finally
        {
            foreach (var c in opened) c.Close();
        }
    }
}
