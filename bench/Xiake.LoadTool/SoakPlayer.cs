using System.Net;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.LoadTool;

/// <summary>
/// One player of the soak: plays at the idle pace, remembers the last level and gold the server
/// acknowledged, and after the server was killed logs in again and checks that nothing it had
/// acknowledged was lost.
/// </summary>
internal sealed class SoakPlayer(string from, Func<int> port, string device)
{
    private readonly MessageDecoder _decoder = new();
    private readonly Queue<string> _received = new();
    private readonly byte[] _buffer = new byte[16384];
    private int _ackLevel = 1, _ackGold;

    public int Logins { get; private set; }
    public long Battles { get; private set; }
    public int Lost { get; private set; }
    public int Refused { get; private set; }

    public async Task RunAsync(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await PlayOneConnectionAsync(stop);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                // The server was killed: back in a moment, as a client that reconnects would be.
                try { await Task.Delay(Random.Shared.Next(200, 1000), stop); } catch (OperationCanceledException) { return; }
            }
            catch (OperationCanceledException) { return; }
        }
    }

    private async Task PlayOneConnectionAsync(CancellationToken stop)
    {
        using var tcp = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0)) { NoDelay = true };
        await tcp.ConnectAsync("127.0.0.1", port(), stop);
        var stream = tcp.GetStream();
        _received.Clear();
        await SendAsync(stream, Command.BuildLogin(false, device));
        var login = await ReadUntilAsync(stream, LoginReply.Key, stop);
        Logins++;
        int level = int.Parse(login.Fields[LoginReply.Level]), gold = int.Parse(login.Fields[LoginReply.Gold]);
        // Idle battles only ever add: below what was acknowledged is a lost change.
        if (level < _ackLevel || gold < _ackGold) Lost++;
        (_ackLevel, _ackGold) = (level, gold);
        string key = login.Fields[LoginReply.LoginKey], id = login.Fields[LoginReply.PlayerId];
        string battle = Command.Build(key, id, BattleRequest.Key, BattleRequest.Args());
        while (!stop.IsCancellationRequested)
        {
            await SendAsync(stream, battle);
            // The last battle's result (held until its replay played) comes ahead of this one's log.
            var (_, lines) = await ReadUntilAsync(stream, BattleLog.Key, stop);
            Battles++;
            await Task.Delay(TimeSpan.FromSeconds((62.0 * lines + 1) / 50), stop);
        }
    }

    private static async Task SendAsync(NetworkStream stream, string command) => await stream.WriteAsync(Encoding.UTF8.GetBytes(command + ";"));

    private async Task<(string[] Fields, int BattleLines)> ReadUntilAsync(NetworkStream stream, string key, CancellationToken ct)
    {
        int lines = 0;
        while (true)
        {
            while (_received.TryDequeue(out var message))
            {
                var fields = message.Split('|');
                if (fields[0] == BattleLog.Key) lines = fields[1].Count(c => c == '[');
                if (fields[0] == BattleResult.Key) (_ackLevel, _ackGold) = (int.Parse(fields[BattleResult.Level]), int.Parse(fields[BattleResult.Gold]));
                if (fields[0] == key) return (fields, lines);
                if (fields[0] == Toast.Key && key == LoginReply.Key)
                {
                    Refused++;
                    throw new IOException($"{device}: login refused: {fields[Toast.Text]}");
                }
            }
            int n = await stream.ReadAsync(_buffer, ct);
            if (n == 0) throw new IOException($"{device}: the server closed the connection");
            _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
    }
}
