using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;

namespace Xiake.LoadTool;

/// <summary>
/// One member of a team under load: logs in, joins or creates its team, then reads every message
/// and keeps the receipt time of each line-up set-up and each action, battle after battle.
/// </summary>
internal sealed class TeamClient(int port, string device)
{
    private readonly MessageDecoder _decoder = new();
    private readonly Queue<string> _received = new();
    private readonly byte[] _buffer = new byte[65536];
    private TcpClient? _tcp;
    private NetworkStream? _stream;
    private string _key = "", _id = "";

    /// <summary>Per battle: when its set-up arrived, and when each of its actions did (timestamps).</summary>
    public List<(long SetUp, List<long> Actions)> Battles { get; } = [];

    public async Task LoginAsync()
    {
        _tcp = new TcpClient { NoDelay = true };
        await _tcp.ConnectAsync("127.0.0.1", port);
        _stream = _tcp.GetStream();
        await SendRawAsync(Command.BuildLogin(false, device));
        var login = await ReadUntilAsync("login", CancellationToken.None);
        (_key, _id) = (login[1], login[4]);
    }

    public async Task CreateTeamAsync()
    {
        await SendAsync("chuangj_duiwu_send", "");
        await ReadUntilAsync("chuangj_duiwu_send", CancellationToken.None);
    }

    public async Task JoinAsync(int team)
    {
        await SendAsync("jiaru_duiwu_send", team.ToString(System.Globalization.CultureInfo.InvariantCulture), "");
        await ReadUntilAsync("zudui_xiangqing_y", CancellationToken.None);
    }

    /// <summary>Reads battles until <paramref name="stop"/>; a captain starts the next one after each result.</summary>
    public async Task RunAsync(bool captain, CancellationToken stop)
    {
        try
        {
            if (captain) await SendAsync("shishi_bat_send", "", "");
            while (!stop.IsCancellationRequested)
            {
                var fields = await ReadUntilAsync(null, stop);
                long now = Stopwatch.GetTimestamp();
                switch (fields[0])
                {
                    case "ss_a": Battles.Add((now, [])); break;
                    case "bat_s" when Battles.Count > 0: Battles[^1].Actions.Add(now); break;
                    case "bat_js_ss" or "bat_js_sb" when captain: await SendAsync("shishi_bat_send", "", ""); break;
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException) { }
        finally
        {
            _tcp?.Dispose();
        }
    }

    private Task SendAsync(string key, params string[] args) => SendRawAsync(Command.Build(_key, _id, key, args));

    private async Task SendRawAsync(string command) => await _stream!.WriteAsync(Encoding.UTF8.GetBytes(command + ";"));

    /// <summary>The next message with the key (any message when null).</summary>
    private async Task<string[]> ReadUntilAsync(string? key, CancellationToken ct)
    {
        while (true)
        {
            while (_received.TryDequeue(out var message))
            {
                var fields = message.Split('|');
                if (key is null || fields[0] == key) return fields;
            }
            int n = await _stream!.ReadAsync(_buffer, ct);
            if (n == 0) throw new IOException("the server closed the connection");
            _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
    }
}
