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

    private Connection(string device) => _device = device;

    /// <summary>
    /// What answers a battle request: its log. The result line is held until the replay has
    /// played and comes with the next request, ahead of that battle's log.
    /// </summary>
    public const string BattleAnswer = BattleLog.Key;

    /// <summary>The battle request of this player, ready to send.</summary>
    public byte[] BattleRequest { get; private set; } = [];

    public static async Task<Connection> LoginAsync(Target target, string device)
    {
        var connection = new Connection(device);
        await connection._tcp.ConnectAsync(target.Host, target.Port);
        connection._stream = connection._tcp.GetStream();
        await connection.SendAsync(Encoding.UTF8.GetBytes(Command.BuildLogin(false, device) + ";"));
        var login = (await connection.ReadUntilAsync("login", CancellationToken.None)).Split('|');
        connection.BattleRequest = Encoding.UTF8.GetBytes(Command.Build(login[1], login[4], "battle") + ";");
        await connection.SendAsync(Encoding.UTF8.GetBytes(Command.Build(login[1], login[4], "lixian", "", "") + ";"));
        await connection.ReadUntilAsync("lixian", CancellationToken.None);
        return connection;
    }

    public async Task SendAsync(byte[] command) => await _stream!.WriteAsync(command);

    /// <summary>Sends at once from the calling thread (the open loop's senders keep their own time).</summary>
    public void Send(byte[] command) => _stream!.Write(command);

    /// <summary>Reads up to the message with the key, passing every message read on the way to <paramref name="seen"/>.</summary>
    public async Task<string> ReadUntilAsync(string key, CancellationToken ct, Action<string>? seen = null)
    {
        while (true)
        {
            while (_received.TryDequeue(out var message))
            {
                seen?.Invoke(message);
                if (Is(message, key)) return message;
            }
            int n = await _stream!.ReadAsync(_buffer, ct);
            if (n == 0) throw new IOException($"{_device}: the server closed the connection");
            _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
    }

    public static bool Is(string message, string key) =>
        message.StartsWith(key, StringComparison.Ordinal) && (message.Length == key.Length || message[key.Length] == '|');

    public void Dispose() => _tcp.Dispose();
}
