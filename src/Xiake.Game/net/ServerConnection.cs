using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;

namespace Xiake.Game.Net;

/// <summary>
/// The one TCP connection of the game scene: a bounded connect, a receive thread that frames
/// what it reads into the queue, and blocking sends on the caller's (main) thread.
/// </summary>
public sealed class ServerConnection
{
    public static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(5);
    private const int ReadBufferBytes = 102400;

    private readonly string _host;
    private readonly int _port;
    private readonly TimeSpan _connectTimeout;
    private readonly Action<string> _log;
    private Socket? _socket;
    private Thread? _thread;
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
    public bool IsConnected => _socket is { Connected: true } && !_lost;

    /// <summary>
    /// Resolves the host (a literal IPv4 or IPv6 address needs no lookup), connects to its first
    /// address that answers within the time-out, and starts the receive thread. Throws when the
    /// name does not resolve, nothing answers, or the time-out passes.
    /// </summary>
    public void Open()
    {
        _lost = false;
        using var timeout = new CancellationTokenSource(_connectTimeout);
        Socket? socket = null;
        try
        {
            IPAddress[] addresses = IPAddress.TryParse(_host, out var literal) ? [literal]
                : Dns.GetHostAddressesAsync(_host, timeout.Token).GetAwaiter().GetResult();
            if (addresses.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
            socket = ConnectAny(addresses, timeout.Token);
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"no answer from {_host}:{_port} within {_connectTimeout.TotalSeconds:0} s");
        }
        _socket = socket;
        _thread = new Thread(() => ReceiveMessage(socket)) { IsBackground = true, Name = "receive" };
        _thread.Start();
    }

    // Tries each address in turn; the last refusal is what a caller sees when none answers.
    private Socket ConnectAny(IPAddress[] addresses, CancellationToken timeout)
    {
        SocketException? last = null;
        foreach (var address in addresses)
        {
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.ConnectAsync(new IPEndPoint(address, _port), timeout).AsTask().GetAwaiter().GetResult();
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

    /// <summary>Writes the command and its terminator with one blocking send.</summary>
    public void Write(string command)
    {
        // Encoded into a pooled buffer: commands go out every few frames.
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(command.Length) + 1);
        try
        {
            int n = Encoding.UTF8.GetBytes(command, buffer);
            buffer[n] = Wire.Terminator;
            _socket!.Send(buffer.AsSpan(0, n + 1));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        _log("sent " + Command.Mask(command));
    }

    /// <summary>Shuts down both ways and closes; a second call does nothing more.</summary>
    public void Close()
    {
        var socket = Interlocked.Exchange(ref _socket, null);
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
