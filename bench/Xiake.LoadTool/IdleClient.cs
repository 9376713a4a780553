using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;

namespace Xiake.LoadTool;

/// <summary>
/// One simulated player: logs in, then runs the idle loop (battle request, wait for its result,
/// optionally wait out the replay as the real client does) and records each round trip.
/// </summary>
internal sealed class IdleClient(int port, string device, bool paced)
{
    public const int PacedSpreadMs = 10_000;

    private readonly MessageDecoder _decoder = new();
    private readonly Queue<string> _received = new();
    private readonly byte[] _buffer = new byte[16384];
    private TcpClient? _tcp;
    private NetworkStream? _stream;
    private string _key = "", _id = "";

    public List<double> LatenciesMs { get; } = new(4096);
    public long MessagesMeasured { get; private set; }

    public async Task LoginAsync()
    {
        _tcp = new TcpClient { NoDelay = true };
        await _tcp.ConnectAsync("127.0.0.1", port);
        _stream = _tcp.GetStream();
        await SendAsync(Command.BuildLogin(false, device));
        var (login, _) = await ReadUntilAsync("login", CancellationToken.None);
        _key = login[1];
        _id = login[4];
        await SendAsync(Command.Build(_key, _id, "lixian", "", ""));
        await ReadUntilAsync("lixian", CancellationToken.None);
    }

    /// <summary>Runs the loop until <paramref name="stop"/>; only round trips that start while <paramref name="measuring"/> holds count.</summary>
    public async Task RunAsync(Func<bool> measuring, CancellationToken stop)
    {
        string request = Command.Build(_key, _id, "battle");
        try
        {
            // Real players did not all log in at the same instant; without a spread the paced
            // clients would ask in lock-step bursts.
            if (paced) await Task.Delay(Random.Shared.Next(PacedSpreadMs), stop);
            while (!stop.IsCancellationRequested)
            {
                bool measured = measuring();
                long start = Stopwatch.GetTimestamp();
                await SendAsync(request);
                var (_, lines) = await ReadUntilAsync("battle_get", stop, measured);
                if (measured) LatenciesMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (paced) await Task.Delay(TimeSpan.FromSeconds((62.0 * lines + 1) / 50), stop);
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            _tcp?.Dispose();
        }
    }

    private async Task SendAsync(string command) => await _stream!.WriteAsync(Encoding.UTF8.GetBytes(command + ";"));

    /// <summary>Reads up to the message with the key; also returns the line count of a "battle" passed on the way.</summary>
    private async Task<(string[] Fields, int BattleLines)> ReadUntilAsync(string key, CancellationToken ct, bool count = false)
    {
        int lines = 0;
        while (true)
        {
            while (_received.TryDequeue(out var message))
            {
                if (count) MessagesMeasured++;
                var fields = message.Split('|');
                if (fields[0] == "battle") lines = fields[1].Count(c => c == '[');
                if (fields[0] == key) return (fields, lines);
            }
            int n = await _stream!.ReadAsync(_buffer, ct);
            if (n == 0) throw new IOException($"{device}: the server closed the connection");
            _decoder.Feed(_buffer.AsSpan(0, n), _received.Enqueue);
        }
    }
}
