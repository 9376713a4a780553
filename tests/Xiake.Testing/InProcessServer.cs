using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Server;

namespace Xiake.Testing;

/// <summary>Where a test's server keeps its players.</summary>
public enum TestStore
{
    Sqlite,
    Postgres,
}

/// <summary>
/// The real server started in this process on a free loopback port, with its database of its own:
/// a SQLite file in a folder of its own, or a schema of its own in the tests' PostgreSQL cluster.
/// </summary>
public sealed class InProcessServer : IAsyncDisposable
{
    private readonly TempFolder _folder = new("xiake-server-");
    private readonly Func<ServerOptions, ServerOptions> _adjust;
    private GameServer? _server;

    private InProcessServer(Func<ServerOptions, ServerOptions>? adjust, TestStore store)
    {
        _adjust = adjust ?? (o => o);
        if (store == TestStore.Postgres) Postgres = PostgresCluster.Shared.NewSchema();
    }

    /// <summary>The store of servers whose test names none; a test assembly may change it once, before its tests run.</summary>
    public static TestStore DefaultStore { get; set; } = TestStore.Sqlite;

    /// <summary>The connection string of the server's PostgreSQL schema; null on SQLite.</summary>
    public string? Postgres { get; }

    public GameServer Server => _server ?? throw new InvalidOperationException("not started");
    public int Port => Server.Port;
    public ServerAddress Address => ServerAddress.Loopback(Port);
    public string DatabasePath => _folder.File("server.db");
    public ServerLog Log { get; } = new();

    /// <summary>Starts on a fresh database; the options can be adjusted (a clock, limits) before the start.</summary>
    public static async Task<InProcessServer> StartAsync(Func<ServerOptions, ServerOptions>? adjust = null, TestStore? store = null)
    {
        var s = new InProcessServer(adjust, store ?? DefaultStore);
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
            Port = 0, DatabasePath = DatabasePath, Postgres = Postgres, Log = Log.Add, WorldBossInterval = TimeSpan.Zero, Tutorial = false,
        }));
    }

    /// <summary>Stops the server, runs the SQL on its database (<c>@device</c> bound to the identifier), starts it again.</summary>
    public async Task SeedAsync(string sql, string device)
    {
        await Server.StopAsync();
        await ExecuteAsync(sql, device);
        await RestartAsync();
    }

    /// <summary>Runs the SQL on the database (<c>@device</c> bound when given); the number of rows it changed.</summary>
    public Task<int> ExecuteAsync(string sql, string? device = null) =>
        ExecuteAsync(sql, DeviceBound(device));

    /// <summary>Runs the SQL on the database with the parameters bound; the number of rows it changed.</summary>
    public async Task<int> ExecuteAsync(string sql, params (string Name, object Value)[] parameters)
    {
        await using var connection = Open();
        await using var cmd = Command(connection, sql, parameters);
        return await cmd.ExecuteNonQueryAsync();
    }

    /// <summary>The first column of the first row the SQL gives (<c>@device</c> bound when given).</summary>
    public long Scalar(string sql, string? device = null)
    {
        using var connection = Open();
        using var cmd = Command(connection, sql, DeviceBound(device));
        return Convert.ToInt64(cmd.ExecuteScalar());
    }

    /// <summary>A connection of the test's own to the server's database, open.</summary>
    public DbConnection Open() => OpenDatabase(DatabasePath, Postgres);

    /// <summary>A connection of a test's own to the PostgreSQL schema when there is one, else to the SQLite file; open.</summary>
    public static DbConnection OpenDatabase(string sqlitePath, string? postgres)
    {
        DbConnection connection = postgres is null
            ? new SqliteConnection($"Data Source={sqlitePath};Pooling=False")
            : new NpgsqlConnection(postgres);
        connection.Open();
        return connection;
    }

    private static (string Name, object Value)[] DeviceBound(string? device) => device is null ? [] : [("@device", device)];

    private static DbCommand Command(DbConnection connection, string sql, (string Name, object Value)[] parameters)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = cmd.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            cmd.Parameters.Add(parameter);
        }
        return cmd;
    }

    public async ValueTask DisposeAsync()
    {
        if (_server is not null) await _server.StopAsync();
        _folder.Dispose();
    }
}
