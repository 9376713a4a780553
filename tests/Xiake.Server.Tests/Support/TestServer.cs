namespace Xiake.Server.Tests.Support;

/// <summary>An in-process server on a free loopback port with its own database (a SQLite file unless a test asks for PostgreSQL) and a clock that moves only when a test moves it.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private readonly InProcessServer _server;

    private TestServer(InProcessServer server, ManualTime time)
    {
        _server = server;
        Time = time;
    }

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

    public static async Task<TestServer> StartAsync(Func<ServerOptions, ServerOptions>? adjust = null, TestStore store = TestStore.Sqlite)
    {
        var time = new ManualTime();
        var server = await InProcessServer.StartAsync(o =>
        {
            var set = o with { TimeProvider = time, ExtraModules = _ => [new GiftCommands()] };
            return adjust?.Invoke(set) ?? set;
        }, store);
        return new TestServer(server, time);
    }

    /// <summary>Stops the server and starts a new one on the same database and clock.</summary>
    public Task RestartAsync() => _server.RestartAsync();

    public ValueTask DisposeAsync() => _server.DisposeAsync();
}
