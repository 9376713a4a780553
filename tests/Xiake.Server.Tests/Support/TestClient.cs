using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;

namespace Xiake.Server.Tests.Support;

/// <summary>A raw protocol client over a real socket: sends commands, collects the server's messages.</summary>
public sealed class TestClient : IAsyncDisposable
{
    public static readonly TimeSpan Patience = Signal.Patience;

    private readonly TcpClient _tcp;
    private readonly NetworkStream _stream;
    private readonly MessageDecoder _decoder = new();
    private readonly Queue<string> _received = new();
    private readonly byte[] _buffer = new byte[65536];

    private TestClient(TcpClient tcp)
    {
        _tcp = tcp;
        _stream = tcp.GetStream();
    }

    public string Key { get; private set; } = "";
    public string Id { get; private set; } = "";
    public string[] LoginFields { get; private set; } = [];

    /// <summary>Connects from 127.0.0.1, or from another loopback address (all of 127/8 is loopback) to stand for another machine.</summary>
    public static async Task<TestClient> ConnectAsync(int port, string from = "127.0.0.1")
    {
        var tcp = new TcpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Parse(from), 0)) { NoDelay = true };
        await tcp.ConnectAsync("127.0.0.1", port);
        return new TestClient(tcp);
    }

    /// <summary>Connects and logs in; the login reply's fields are kept, "lixian" is not asked for.</summary>
    public static async Task<TestClient> LoginAsync(int port, string device, string from = "127.0.0.1")
    {
        var client = await ConnectAsync(port, from);
        await client.LoginAgainAsync(device);
        return client;
    }

    /// <summary>Logs in on this connection (again, once logged in) and keeps the new key and id.</summary>
    public async Task LoginAgainAsync(string device)
    {
        await SendRawAsync(Command.BuildLogin(false, device));
        LoginFields = await ExpectAsync("login");
        Key = LoginFields[1];
        Id = LoginFields[4];
    }

    public Task SendAsync(string key, params string[] args) => SendRawAsync(Command.Build(Key, Id, key, args));

    public async Task SendRawAsync(string text) => await SendBytesAsync(Encoding.UTF8.GetBytes(text + ";"));

    public async Task SendBytesAsync(byte[] bytes) => await _stream.WriteAsync(bytes);

    /// <summary>The next message with this key, skipping others; fails after <see cref="Patience"/>.</summary>
    public async Task<string[]> ExpectAsync(string key)
    {
        using var timeout = new CancellationTokenSource(Patience);
        while (true)
        {
            while (_received.TryDequeue(out var message))
            {
                var fields = message.Split('|');
                if (fields[0] == key) return fields;
            }
            int n = await _stream.ReadAsync(_buffer, timeout.Token);
            if (n == 0) throw new IOException($"connection closed while waiting for {key}");
            _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
    }

    /// <summary>Every message up to and including the one with the key.</summary>
    public async Task<List<string[]>> CollectUntilAsync(string key)
    {
        var all = new List<string[]>();
        using var timeout = new CancellationTokenSource(Patience);
        while (true)
        {
            while (_received.TryDequeue(out var message))
            {
                var fields = message.Split('|');
                all.Add(fields);
                if (fields[0] == key) return all;
            }
            int n = await _stream.ReadAsync(_buffer, timeout.Token);
            if (n == 0) throw new IOException($"connection closed while waiting for {key}");
            _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
    }

    /// <summary>The messages the server sends up to closing the connection; fails when it stays open past <see cref="Patience"/>.</summary>
    public async Task<List<string>> ReadUntilClosedAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            int n;
            while ((n = await _stream.ReadAsync(_buffer, timeout.Token)) > 0) _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
        catch (IOException) { }
        return [.. _received];
    }

    /// <summary>True when the server closes the connection within <see cref="Patience"/>; messages read meanwhile are dropped.</summary>
    public async Task<bool> ClosedByServerAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            while (await _stream.ReadAsync(_buffer, timeout.Token) > 0) { }
            return true;
        }
        catch (IOException) { return true; }
        catch (OperationCanceledException) { return false; }
    }

    /// <summary>
    /// Sends a "shezhi_get" and waits for its reply: everything the server sent for earlier
    /// commands has then arrived, so a test can tell that an earlier command got no answer.
    /// </summary>
    public async Task<List<string[]>> SyncAsync()
    {
        await SendAsync("shezhi_get", "");
        var all = await CollectUntilAsync("shezhi_get");
        all.RemoveAt(all.Count - 1);
        return all;
    }

    public async ValueTask DisposeAsync()
    {
        await _stream.DisposeAsync();
        _tcp.Dispose();
    }
}
