using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;

namespace Xiake.Game.Net;

/// <summary>
/// The one TCP connection of the game scene: a bounded connect on a worker (so that no frame
/// waits for a name lookup or a server that does not answer), a receive thread that frames what
/// it reads into the queue, and sends on the caller's (main) thread. Commands written while the
/// connect is under way go out, in order, as soon as it is made.
/// </summary>
public sealed class ServerConnection
{
    public static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(5);
    private const int ReadBufferBytes = 102400;

    private readonly string _host;
    private readonly int _port;
    private readonly TimeSpan _connectTimeout;
    private readonly Action<string> _log;
    private readonly Lock _lock = new();
    private readonly List<string> _waiting = [];
    private readonly CancellationTokenSource _cancel = new();
    private Socket? _socket;
    private Thread? _thread;
    private Task _opening = Task.CompletedTask;
    private Exception? _failure;
    private bool _closed;
    private volatile bool _connecting;
    private volatile bool _lost;
    private volatile bool _overflowed;

    public ServerConnection(string host, int port, MessageQueue queue, Action<string> log, TimeSpan? connectTimeout = null)
    {
        _host = host;
        _port = port;
        Queue = queue;
        _log = log;
        _connectTimeout = connectTimeout ?? DefaultConnectTimeout;
    }

    public MessageQueue Queue { get; }

    /// <summary>The server sent more than the queue holds; the receive thread closed the connection.</summary>
    public bool Overflowed => _overflowed;

    /// <summary>Open and not seen to drop by the receive thread.</summary>
    public bool IsConnected => Volatile.Read(ref _socket) is { Connected: true } && !_lost;

    /// <summary>The connect is under way: written commands wait for it.</summary>
    public bool IsConnecting => _connecting;

    /// <summary>Completes once the connect has worked or failed (then <see cref="TakeFailure"/> tells why).</summary>
    public Task Opening => _opening;

    /// <summary>
    /// Starts resolving the host (a literal IPv4 or IPv6 address needs no lookup) and connecting
    /// to its first address that answers within the time-out, then the receive thread; returns
    /// at once. A failure (the name does not resolve, nothing answers, the time-out passes) is
    /// handed once by <see cref="TakeFailure"/>, and wakes the queue's waiters.
    /// </summary>
    public void Open()
    {
        _lost = false;
        _connecting = true;
        _opening = Task.Run(ConnectAsync);
    }

    /// <summary>Why the connect failed, once; null while it is under way, after it worked, or when already taken.</summary>
    public Exception? TakeFailure()
    {
        lock (_lock)
        {
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    private async Task ConnectAsync()
    {
        _cancel.CancelAfter(_connectTimeout);
        Socket socket;
        try
        {
            IPAddress[] addresses = IPAddress.TryParse(_host, out var literal) ? [literal]
                : await Dns.GetHostAddressesAsync(_host, _cancel.Token).ConfigureAwait(false);
            if (addresses.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
            socket = await ConnectAnyAsync(addresses, _cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Fail(e is OperationCanceledException ? new TimeoutException($"no answer from {_host}:{_port} within {_connectTimeout.TotalSeconds:0} s") : e);
            return;
        }
        lock (_lock)
        {
            if (_closed)
            {
                socket.Dispose();
                _connecting = false;
                return;
            }
            try
            {
                // Under the lock, so that a command written meanwhile cannot pass the ones waiting.
                foreach (var command in _waiting) Send(socket, command);
            }
            catch (SocketException)
            {
                // Gone at once: the connection is lost, as if the receive thread had seen it drop.
                _lost = true;
            }
            _waiting.Clear();
            _socket = socket;
            _connecting = false;
            // Started before a close can look for it to join.
            var thread = new Thread(() => ReceiveMessage(socket)) { IsBackground = true, Name = "receive" };
            thread.Start();
            _thread = thread;
        }
    }

    private void Fail(Exception e)
    {
        lock (_lock)
        {
            _failure = _closed ? null : e;
            _waiting.Clear();
            _connecting = false;
        }
        // After the state above, so that a waiter woken here sees the connect over.
        Queue.ConnectionEnded();
    }

    // Tries each address in turn; the last refusal is what a caller sees when none answers.
    private async Task<Socket> ConnectAnyAsync(IPAddress[] addresses, CancellationToken timeout)
    {
        SocketException? last = null;
        foreach (var address in addresses)
        {
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(new IPEndPoint(address, _port), timeout).ConfigureAwait(false);
                return socket;
            }
            catch (SocketException e)
            {
                socket.Dispose();
                last = e;
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }
        throw last!;
    }

    /// <summary>
    /// Writes the command and its terminator with one blocking send; while the connect is under
    /// way the command waits for it. Throws when the socket fails.
    /// </summary>
    public void Write(string command)
    {
        Socket? socket;
        lock (_lock)
        {
            socket = _socket;
            if (socket is null)
            {
                bool waits = !_closed && _connecting;
                if (waits) _waiting.Add(command);
                _log((waits ? "sent once connected: " : "not connected, not sent: ") + Command.Mask(command));
                return;
            }
        }
        Send(socket, command);
        _log("sent " + Command.Mask(command));
    }

    private static void Send(Socket socket, string command)
    {
        // Encoded into a pooled buffer: commands go out every few frames.
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(command.Length) + 1);
        try
        {
            int n = Encoding.UTF8.GetBytes(command, buffer);
            buffer[n] = Wire.Terminator;
            socket.Send(buffer.AsSpan(0, n + 1));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Shuts down both ways and closes (a connect under way is called off); a second call does nothing more.</summary>
    public void Close()
    {
        Socket? socket;
        lock (_lock)
        {
            _closed = true;
            _connecting = false;
            _waiting.Clear();
            socket = _socket;
            _socket = null;
        }
        _cancel.Cancel();
        if (socket is null) return;
        try
        {
            if (socket.Connected) socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Already reset by the peer: closing is all that is left.
        }
        socket.Close();
        // Closing fails the pending read, which ends the thread.
        var thread = Interlocked.Exchange(ref _thread, null);
        if (thread is not null && thread != Thread.CurrentThread) thread.Join(TimeSpan.FromSeconds(2));
    }

    private void ReceiveMessage(Socket socket)
    {
        var buffer = new byte[ReadBufferBytes];
        var decoder = new MessageDecoder(log: _log);
        bool full = false;
        // Made once: a lambda in the loop would be made again for every read.
        Action<string> queue = m => full = full || !Queue.TryEnqueue(m);
        try
        {
            while (!full)
            {
                int n = socket.Receive(buffer);
                if (n == 0) break;
                decoder.Feed(buffer.AsSpan(0, n), queue);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The peer or our own close ended the read.
        }
        if (full)
        {
            _log($"more than {Queue.Capacity} messages waiting: connection closed");
            _overflowed = true;
            socket.Close();
        }
        // A late thread of a replaced socket must not mark the new one lost.
        if (ReferenceEquals(Volatile.Read(ref _socket), socket)) _lost = true;
        Queue.ConnectionEnded();
    }
}
