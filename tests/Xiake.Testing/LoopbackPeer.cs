using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;

namespace Xiake.Testing;

/// <summary>A real TCP server on loopback that records the commands it receives and sends what a test says.</summary>
public sealed class LoopbackPeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly BlockingCollection<Socket> _accepted = new();
    private readonly List<Socket> _all = [];
    private readonly List<MemoryStream> _raws = [];
    private Socket? _current;

    public LoopbackPeer()
    {
        _listener.Start();
        Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>"127.0.0.1:port", as the game's --server option takes it.</summary>
    public string Address => $"127.0.0.1:{Port}";

    /// <summary>Commands received, per connection in order of acceptance.</summary>
    public List<BlockingCollection<string>> Connections { get; } = [];

    /// <summary>Every byte received on a connection, terminators included.</summary>
    public byte[] RawBytes(int connection)
    {
        var raw = _raws[connection];
        lock (raw) return raw.ToArray();
    }

    public Socket Current => _current ?? throw new InvalidOperationException("no connection yet");

    /// <summary>Waits for the next connection and makes it current.</summary>
    public BlockingCollection<string> Accept()
    {
        if (!_accepted.TryTake(out var socket, Signal.Patience)) throw new TimeoutException("the client did not connect");
        _current = socket;
        lock (Connections) return Connections[_all.IndexOf(socket)];
    }

    /// <summary>The next command on the current connection.</summary>
    public string Next(int connection = -1)
    {
        var commands = Connections[connection < 0 ? _all.IndexOf(Current) : connection];
        if (!commands.TryTake(out var command, Signal.Patience)) throw new TimeoutException("no command arrived");
        return command;
    }

    /// <summary>Waits for the next connection and returns its first command.</summary>
    public string FirstCommandOfNextConnection()
    {
        Accept();
        return Next();
    }

    public void Send(string text) => Current.Send(Encoding.UTF8.GetBytes(text));

    public void Send(byte[] bytes) => Current.Send(bytes);

    /// <summary>Ends the current connection from the server's side.</summary>
    public void Hangup()
    {
        Current.Shutdown(SocketShutdown.Both);
        Current.Close();
    }

    public void Dispose()
    {
        _listener.Stop();
        lock (Connections) foreach (var s in _all) s.Dispose();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (true)
            {
                var socket = await _listener.AcceptSocketAsync();
                var commands = new BlockingCollection<string>();
                var raw = new MemoryStream();
                lock (Connections)
                {
                    _all.Add(socket);
                    _raws.Add(raw);
                    Connections.Add(commands);
                }
                // A thread of its own: a blocking read held on a pool thread for a test's whole
                // life starves the pool when hundreds of tests run at once.
                new Thread(() => Read(socket, commands, raw)) { IsBackground = true, Name = "peer read" }.Start();
                _accepted.Add(socket);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    private static void Read(Socket socket, BlockingCollection<string> commands, MemoryStream raw)
    {
        var decoder = new MessageDecoder();
        var buffer = new byte[4096];
        try
        {
            int n;
            while ((n = socket.Receive(buffer)) > 0)
            {
                lock (raw) raw.Write(buffer, 0, n);
                decoder.Feed(buffer.AsSpan(0, n), commands.Add);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }
}
