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

    private readonly IPEndPoint _endpoint;
    private readonly TimeSpan _connectTimeout;
    private readonly Action<string> _log;
    private Socket? _socket;
    private Thread? _thread;
    private volatile bool _lost;

    public ServerConnection(string ipaddress, int port, MessageQueue queue, Action<string> log, TimeSpan? connectTimeout = null)
    {
        // A numeric IPv4 address: no name lookup.
        _endpoint = new IPEndPoint(IPAddress.Parse(ipaddress), port);
        Queue = queue;
        _log = log;
        _connectTimeout = connectTimeout ?? DefaultConnectTimeout;
    }

    public MessageQueue Queue { get; }

    /// <summary>Open and not seen to drop by the receive thread.</summary>
    public bool IsConnected => _socket is { Connected: true } && !_lost;

    /// <summary>Connects (throwing on failure or time-out) and starts the receive thread.</summary>
    public void Open()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        _socket = socket;
        _lost = false;
        try
        {
            using var timeout = new CancellationTokenSource(_connectTimeout);
            socket.ConnectAsync(_endpoint, timeout.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            socket.Dispose();
            throw new TimeoutException($"no answer from {_endpoint} within {_connectTimeout.TotalSeconds:0} s");
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        _thread = new Thread(() => ReceiveMessage(socket)) { IsBackground = true, Name = "receive" };
        _thread.Start();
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
        try
        {
            while (true)
            {
                int n = socket.Receive(buffer);
                if (n == 0) break;
                decoder.Feed(buffer.AsSpan(0, n), Queue.Enqueue);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The peer or our own close ended the read.
        }
        // A late thread of a replaced socket must not mark the new one lost.
        if (ReferenceEquals(Volatile.Read(ref _socket), socket)) _lost = true;
        Queue.ConnectionEnded();
    }
}
