using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.LoadTool;

/// <summary>One logged-in player's connection: sends commands and hands on the messages it reads.</summary>
internal sealed class Connection : IDisposable
{
    private readonly MessageDecoder _decoder = new();
    private readonly Queue<string> _received = new();
    private readonly byte[] _buffer = new byte[16384];
    private readonly TcpClient _tcp = new() { NoDelay = true };
    private readonly string _device;
    private NetworkStream? _stream;
    private string _key = "", _id = "";

    private Connection(string device) => _device = device;

    /// <summary>
    /// What answers a battle request: its log. The result line is held until the replay has
    /// played and comes with the next request, ahead of that battle's log.
    /// </summary>
    public const string BattleAnswer = BattleLog.Key;

    /// <summary>The battle request of this player, ready to send.</summary>
    public byte[] BattleRequest { get; private set; } = [];

    /// <summary>Logs in and reads the offline summary, as the client does before its first battle.</summary>
    public static async Task<Connection> LoginAsync(Target target, string device)
    {
        var connection = await OpenAsync(target, device);
        await connection.SendAsync(connection.Build("lixian", "", ""));
        await connection.ReadUntilAsync("lixian", CancellationToken.None);
        return connection;
    }

    /// <summary>Connects and logs in, nothing more.</summary>
    public static async Task<Connection> OpenAsync(Target target, string device)
    {
        var connection = new Connection(device);
        await connection._tcp.ConnectAsync(target.Host, target.Port);
        connection._stream = connection._tcp.GetStream();
        await connection.SendAsync(Encoding.UTF8.GetBytes(Command.BuildLogin(false, device) + ";"));
        var login = (await connection.ReadUntilAsync("login", CancellationToken.None)).Split('|');
        (connection._key, connection._id) = (login[1], login[4]);
        connection.BattleRequest = connection.Build("battle");
        return connection;
    }

    /// <summary>A command of this player, ready to send.</summary>
    public byte[] Build(string key, params ReadOnlySpan<string> args) => Encoding.UTF8.GetBytes(Command.Build(_key, _id, key, args) + ";");

    public async Task SendAsync(byte[] command) => await _stream!.WriteAsync(command);

    /// <summary>Sends at once from the calling thread (the open loop's senders keep their own time).</summary>
    public void Send(byte[] command) => _stream!.Write(command);

    /// <summary>Reads up to the message with the key, passing every message read on the way to <paramref name="seen"/>.</summary>
    public async Task<string> ReadUntilAsync(string key, CancellationToken ct, Action<string>? seen = null)
    {
        while (true)
        {
            string message = await NextAsync(ct);
            seen?.Invoke(message);
            if (Is(message, key)) return message;
        }
    }

    /// <summary>The next message, read from the server when none is left over from the last read.</summary>
    public async ValueTask<string> NextAsync(CancellationToken ct)
    {
        string? message;
        while (!_received.TryDequeue(out message))
        {
            int n = await _stream!.ReadAsync(_buffer, ct);
            if (n == 0) throw new IOException($"{_device}: the server closed the connection");
            _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
        return message;
    }

    public static bool Is(string message, string key) =>
        message.StartsWith(key, StringComparison.Ordinal) && (message.Length == key.Length || message[key.Length] == '|');

    public void Dispose() => _tcp.Dispose();
}
