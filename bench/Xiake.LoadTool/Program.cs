using System.CommandLine;
using System.Diagnostics;
using Xiake.LoadTool;
using Xiake.Server;

var clients = new Option<int>("--clients", "-n") { Description = "simulated clients", DefaultValueFactory = _ => 100 };
var seconds = new Option<int>("--seconds", "-d") { Description = "measured duration", DefaultValueFactory = _ => 30 };
var paced = new Option<bool>("--paced") { Description = "wait out each battle's replay like the real client (default: ask again at once)" };
var soak = new Option<bool>("--soak") { Description = "the soak: the standalone server in a child process, paced players, a SIGKILL and restart every --kill-every seconds; prints changes lost and the server's RSS" };
var killEvery = new Option<int>("--kill-every") { Description = "with --soak: seconds between SIGKILLs", DefaultValueFactory = _ => 60 };
var teamBattles = new Option<int>("--team-battles") { Description = "instead: this many teams of three fighting line-up battles one after another" };
var root = new RootCommand("Runs N idle clients on loopback against an in-process server on a temporary database and prints replies per second and latency.")
{
    clients, seconds, paced, soak, killEvery, teamBattles,
};
root.SetAction(async parsed => parsed.GetValue(soak)
    ? await Soak.RunAsync(parsed.GetValue(clients), parsed.GetValue(seconds), parsed.GetValue(killEvery))
    : parsed.GetValue(teamBattles) is > 0 and int teams
    ? await TeamBattleLoad.RunAsync(teams, parsed.GetValue(seconds))
    : await RunAsync(parsed.GetValue(clients), parsed.GetValue(seconds), parsed.GetValue(paced)));
return await root.Parse(args).InvokeAsync();

static async Task<int> RunAsync(int n, int duration, bool paced)
{
    string folder = Path.Combine(Path.GetTempPath(), "xiake-load-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(folder);
    int logLines = 0;
    var options = new ServerOptions
    {
        Port = 0,
        DatabasePath = Path.Combine(folder, "server.db"),
        // Unpaced clients ask as fast as the server answers: no speed check, no rate limit.
        IdlePaceFraction = paced ? new ServerOptions().IdlePaceFraction : 0,
        RateLimitPerSecond = paced ? new ServerOptions().RateLimitPerSecond : 0,
        // Every client comes from 127.0.0.1 and logs in at once: the per-address limits would
        // turn most away (the soak keeps them, spreading its players over loopback addresses).
        MaxSessionsPerAddress = n + 1,
        LoginsPerMinute = 0,
        NewPlayersPerHour = 0,
        Log = _ => Interlocked.Increment(ref logLines),
    };
    try
    {
        await using var server = await GameServer.StartAsync(options);
        var all = Enumerable.Range(0, n).Select(i => new IdleClient(server.Port, $"load-{i}", paced)).ToArray();
        var login = Stopwatch.StartNew();
        // Logins in waves, so that connects do not overflow the listen backlog.
        foreach (var wave in all.Chunk(100)) await Task.WhenAll(wave.Select(c => c.LoginAsync()));
        Console.WriteLine($"{n} clients logged in in {login.Elapsed.TotalSeconds:0.00} s");

        bool measuring = false;
        using var stop = new CancellationTokenSource();
        var loops = all.Select(c => Task.Run(() => c.RunAsync(() => Volatile.Read(ref measuring), stop.Token))).ToArray();
        // Warm-up, not measured: unpaced clients settle at once, paced ones need their start spread.
        await Task.Delay(paced ? TimeSpan.FromMilliseconds(IdleClient.PacedSpreadMs) : TimeSpan.FromSeconds(2));
        var clock = Stopwatch.StartNew();
        Volatile.Write(ref measuring, true);
        await Task.Delay(TimeSpan.FromSeconds(duration));
        Volatile.Write(ref measuring, false);
        double elapsed = clock.Elapsed.TotalSeconds;
        stop.Cancel();
        await Task.WhenAll(loops);

        var latencies = all.SelectMany(c => c.LatenciesMs).Order().ToArray();
        long messages = all.Sum(c => c.MessagesMeasured);
        Console.WriteLine($"clients {n}, {(paced ? "paced" : "unpaced")}, {elapsed:0.0} s measured");
        Console.WriteLine($"battles: {latencies.Length} ({latencies.Length / elapsed:0} /s); messages received: {messages} ({messages / elapsed:0} /s)");
        if (latencies.Length > 0)
            Console.WriteLine($"battle round trip: p50 {Percentile(latencies, 0.50):0.00} ms, p99 {Percentile(latencies, 0.99):0.00} ms, max {latencies[^1]:0.00} ms");
        Console.WriteLine($"server log lines: {logLines}");
        return 0;
    }
    finally
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
