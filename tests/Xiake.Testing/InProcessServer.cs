using Microsoft.Data.Sqlite;
using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Server;

namespace Xiake.Testing;

/// <summary>The real server started in this process on a free loopback port, with its database in a folder of its own.</summary>
public sealed class InProcessServer : IAsyncDisposable
{
    private readonly TempFolder _folder = new("xiake-server-");
    private readonly Func<ServerOptions, ServerOptions> _adjust;
    private GameServer? _server;

    private InProcessServer(Func<ServerOptions, ServerOptions>? adjust) => _adjust = adjust ?? (o => o);

    public GameServer Server => _server ?? throw new InvalidOperationException("not started");
    public int Port => Server.Port;
    public ServerAddress Address => ServerAddress.Loopback(Port);
    public string DatabasePath => _folder.File("server.db");
    public ServerLog Log { get; } = new();

    /// <summary>Starts on a fresh database; the options can be adjusted (a clock, limits) before the start.</summary>
    public static async Task<InProcessServer> StartAsync(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var s = new InProcessServer(adjust);
        await s.RestartAsync();
        return s;
    }

    /// <summary>Starts on a fresh database with the client's game time for its clock: the server judges the idle pace in it, however fast the frames run.</summary>
    public static Task<InProcessServer> StartOnClockOfAsync(GamePlatform client, Func<ServerOptions, ServerOptions>? adjust = null) =>
        StartAsync(o => (adjust ?? (x => x))(o with { TimeProvider = new ClientClockTime(client.Clock) }));

    /// <summary>Stops the server (every session's logout is written) and starts a new one on the same database.</summary>
    public async Task RestartAsync()
    {
        if (_server is not null) await _server.StopAsync();
        // Tests step their clocks by hours and days: the world boss, which would fight every session
        // at each step, comes only where a test asks for it; so does the tutorial, which covers
        // what a new player's first taps would reach.
        _server = await GameServer.StartAsync(_adjust(new ServerOptions
        {
            Port = 0, DatabasePath = DatabasePath, Log = Log.Add, WorldBossInterval = TimeSpan.Zero, Tutorial = false,
        }));
    }

    /// <summary>Stops the server, runs the SQL on its database (<c>$device</c> bound to the identifier), starts it again.</summary>
    public async Task SeedAsync(string sql, string device)
    {
        await Server.StopAsync();
        await ExecuteAsync(sql, device);
        await RestartAsync();
    }

    /// <summary>Runs the SQL on the database (<c>$device</c> bound when given); the number of rows it changed.</summary>
    public async Task<int> ExecuteAsync(string sql, string? device = null)
    {
        await using var connection = Open();
        await using var cmd = Command(connection, sql, device);
        return await cmd.ExecuteNonQueryAsync();
    }

    /// <summary>The first column of the first row the SQL gives (<c>$device</c> bound when given).</summary>
    public long Scalar(string sql, string? device = null)
    {
        using var connection = Open();
        using var cmd = Command(connection, sql, device);
        return (long)cmd.ExecuteScalar()!;
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, string? device)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        if (device is not null) cmd.Parameters.AddWithValue("$device", device);
        return cmd;
    }

    public async ValueTask DisposeAsync()
    {
        if (_server is not null) await _server.StopAsync();
        _folder.Dispose();
    }
}
