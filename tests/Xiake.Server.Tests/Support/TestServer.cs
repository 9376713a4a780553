namespace Xiake.Server.Tests.Support;

/// <summary>An in-process server on a free loopback port with its own database file and clock.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private readonly string _folder;
    private readonly List<string> _log = [];

    private TestServer(string folder, GameServer server, ManualTime time)
    {
        _folder = folder;
        Server = server;
        Time = time;
    }

    public GameServer Server { get; private set; }
    public ManualTime Time { get; }
    public int Port => Server.Port;
    public string DatabasePath => Path.Combine(_folder, "server.db");

    public string[] LogLines
    {
        get { lock (_log) return [.. _log]; }
    }

    /// <summary>Waits (bounded) for a log line containing the text; sessions log their end after the socket is closed.</summary>
    public async Task<bool> LoggedAsync(string text)
    {
        using var timeout = new CancellationTokenSource(TestClient.Patience);
        try
        {
            while (!LogLines.Any(l => l.Contains(text))) await Task.Delay(10, timeout.Token);
            return true;
        }
        catch (OperationCanceledException) { return false; }
    }

    public static async Task<TestServer> StartAsync(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "xiake-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var time = new ManualTime();
        TestServer? holder = null;
        var options = new ServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(folder, "server.db"),
            TimeProvider = time,
            ExtraModules = _ => [new GiftCommands()],
            Log = line => { if (holder is not null) lock (holder._log) holder._log.Add(line); },
        };
        options = adjust?.Invoke(options) ?? options;
        holder = new TestServer(folder, await GameServer.StartAsync(options), time);
        return holder;
    }

    /// <summary>Stops the server and starts a new one on the same database and clock.</summary>
    public async Task RestartAsync()
    {
        await Server.StopAsync();
        Server = await GameServer.StartAsync(new ServerOptions
        {
            Port = 0,
            DatabasePath = DatabasePath,
            TimeProvider = Time,
            ExtraModules = _ => [new GiftCommands()],
            Log = line => { lock (_log) _log.Add(line); },
        });
    }

    public async ValueTask DisposeAsync()
    {
        await Server.StopAsync();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
