/*
 * Checks ServerConnection against real local sockets: cutting the byte stream into messages,
 * holding early writes, timing out and closing. Open starts the connect in the background and
 * returns, and Opening completes when the attempt is over. Only then is TakeFailure read, which
 * gives null after a success or a deliberate close. Received messages go to a MessageQueue that
 * the test empties itself.
 */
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
        // Subscribed before Open, so no arrival can go unnoticed.
        queue.Changed += arrived.Set;
        var connection = new ServerConnection("127.0.0.1", peer.Port, queue, _ => { });
        connection.Open();
        peer.Accept();
        // The doubled semicolons make empty messages, which must not be queued. 张 is three bytes
        // in UTF-8, so single-byte sends also cut through characters, and decoding must wait for
        // the rest.
        byte[] stream = Encoding.UTF8.GetBytes(";;xinxi|张三;;battle|1|a]1]0.5]0.5]0]0]0;ceshi|尾;");
        // One byte per send, with pauses, so the receive thread sees many separate reads.
        foreach (var b in stream)
        {
            peer.Send([b]);
            Thread.Sleep(1);
        }
        var got = new List<string>();
        arrived.Until(() =>
        {
            while (queue.TryDequeue(out var m)) got.Add(m);
            return got.Count >= 3;
        }, "three messages queued");
        Assert.Equal(["xinxi|张三", "battle|1|a]1]0.5]0.5]0]0]0", "ceshi|尾"], got);
        connection.Close();
        // A second close must do nothing and not throw.
        connection.Close();
        Assert.False(connection.IsConnected);
    }

    [Fact]
    public async Task Open_returns_at_once_and_what_is_written_meanwhile_goes_out_in_order_once_connected()
    {
        using var peer = new LoopbackPeer();
        var connection = new ServerConnection("127.0.0.1", peer.Port, new MessageQueue(), _ => { });
        connection.Open();
        // Written before the peer has accepted. Both are kept and must go out ahead of "third",
        // whichever moment the connect completes.
        connection.Write("first");
        connection.Write("second");
        peer.Accept();
        connection.Write("third");
        Assert.Equal(["first", "second", "third"], new[] { peer.Next(), peer.Next(), peer.Next() });
        await connection.Opening.WaitAsync(Signal.Patience);
        Assert.Null(connection.TakeFailure());
        connection.Close();
    }

    [Fact]
    public async Task A_server_that_never_answers_the_connect_times_out_and_nothing_waiting_is_sent()
    {
        using var silent = new SilentListener();
        var log = new List<string>();
        // A short limit of 300 ms keeps the test quick; the listener leaves the connect
        // unanswered, so only the limit can end it.
        var connection = new ServerConnection("127.0.0.1", silent.Port, new MessageQueue(), log.Add, TimeSpan.FromMilliseconds(300));
        connection.Open();
        Assert.True(connection.IsConnecting);
        connection.Write("shezhi_get|1");
        await connection.Opening.WaitAsync(Signal.Patience);
        Assert.IsType<TimeoutException>(connection.TakeFailure());
        // A failure is handed out once; asking again gives null, so it cannot be reported twice.
        Assert.Null(connection.TakeFailure());
        Assert.False(connection.IsConnecting);
        Assert.False(connection.IsConnected);
        connection.Write("later|2");
        // The first line was logged when the command was put aside during the connect. Once the
        // attempt has failed, a write is refused and logged as not sent.
        Assert.Equal(["sent once connected: shezhi_get|1", "not connected, not sent: later|2"], log);
    }

    [Fact]
    public async Task A_close_during_the_connect_calls_it_off_without_a_failure()
    {
        using var silent = new SilentListener();
        var connection = new ServerConnection("127.0.0.1", silent.Port, new MessageQueue(), _ => { });
        connection.Open();
        connection.Close();
        await connection.Opening.WaitAsync(Signal.Patience);
        // Closing was the caller's choice, so the abandoned connect leaves no exception to report.
        Assert.Null(connection.TakeFailure());
        Assert.False(connection.IsConnecting);
        Assert.False(connection.IsConnected);
    }
}
