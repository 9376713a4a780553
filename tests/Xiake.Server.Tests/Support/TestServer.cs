namespace Xiake.Server.Tests.Support;

/// <summary>An in-process server on a free loopback port with its own database (a SQLite file unless a test asks for PostgreSQL) and a clock that moves only when a test moves it.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private InProcessServer _server = null!;

    private TestServer(ManualTime time) => Time = time;

    public GameServer Server => _server.Server;
    public ManualTime Time { get; }
    public int Port => Server.Port;
    public string DatabasePath => _server.DatabasePath;
    public InProcessServer InProcess => _server;
    public ServerLog Log => _server.Log;
    public string[] LogLines => Log.Lines;

    /// <summary>Waits (bounded) for a log line containing the text; sessions log their end after the socket is closed.</summary>
    public async Task<bool> LoggedAsync(string text)
    {
        try
        {
            await Log.UntilAsync(text);
            return true;
        }
        catch (TimeoutException) { return false; }
    }

    /// <summary>What the running server's sessions share (its locks, for the tests that line up a race).</summary>
    internal ServerContext Context { get; private set; } = null!;

    public static async Task<TestServer> StartAsync(Func<ServerOptions, ServerOptions>? adjust = null, TestStore store = TestStore.Sqlite)
    {
        var test = new TestServer(new ManualTime());
        test._server = await InProcessServer.StartAsync(o =>
        {
            var set = o with
            {
                TimeProvider = test.Time,
                ExtraModules = context =>
                {
                    test.Context = context;
                    return [new GiftCommands()];
                },
            };
            return adjust?.Invoke(set) ?? set;
        }, store);
        return test;
    }

    /// <summary>Stops the server and starts a new one on the same database and clock.</summary>
    public Task RestartAsync() => _server.RestartAsync();

    public ValueTask DisposeAsync() => _server.DisposeAsync();
}
