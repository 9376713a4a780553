using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Game.State;
using Xiake.Server;

namespace Xiake.EndToEnd.Tests;

/// <summary>The client's game scene against the real server started in-process on a free loopback port.</summary>
public sealed class LocalGame : IAsyncDisposable
{
    private readonly string folder;
    private readonly string identifier;
    private bool handedOver;

    private LocalGame(string folder, GamePlatform platform, GameServer server, string identifier)
    {
        this.folder = folder;
        this.identifier = identifier;
        Server = server;
        DatabasePath = Path.Combine(folder, "server.db");
        Platform = platform;
        Gloab = new gloab { tapid = identifier };
        Platform.Scenes.Register(ChatClient.LoginSceneName, () => new Scene(ChatClient.LoginSceneName));
        Platform.Scenes.Register(ChatClient.SceneName, () => ChatClient.CreateScene(Platform, Gloab, ServerAddress.Loopback(server.Port)));
        Platform.Scenes.Load(ChatClient.SceneName);
        Platform.Loop.RunFrames(1);
        Client = (ChatClient)Platform.Scenes.Current!.Components[0];
    }

    public GameServer Server { get; }
    public string DatabasePath { get; }
    public GamePlatform Platform { get; }
    public gloab Gloab { get; }
    public ChatClient Client { get; }

    public static Task<LocalGame> StartAsync(string identifier = "e2e00001") =>
        StartAsync(identifier, Directory.CreateTempSubdirectory("xiake-e2e-").FullName);

    /// <summary>
    /// Closes the client and stops the server, runs the SQL on the database, then starts both
    /// again on it: the client as after a restart of the program, with a fresh holder.
    /// </summary>
    public async Task<LocalGame> RestartAsync(string sql)
    {
        Client.close();
        await Server.StopAsync();
        await using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            await db.OpenAsync();
            await using var cmd = db.CreateCommand();
            cmd.CommandText = sql;
            await cmd.ExecuteNonQueryAsync();
        }
        handedOver = true;
        return await StartAsync(identifier, folder);
    }

    private static async Task<LocalGame> StartAsync(string identifier, string folder)
    {
        var platform = GamePlatform.ForTests(Path.Combine(folder, "settings.json"));
        // The server judges the idle pace in the client's game time, however fast the frames run.
        var server = await GameServer.StartAsync(new ServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(folder, "server.db"),
            TimeProvider = new ClientClockTime(platform.Clock),
        });
        return new LocalGame(folder, platform, server, identifier);
    }

    /// <summary>Runs frames of 1/60 s until the condition holds; real replies need real time, so this waits (bounded).</summary>
    public void FramesUntil(Func<bool> condition, int maxFrames = 20000)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        for (int i = 0; i < maxFrames && DateTime.UtcNow < deadline; i++)
        {
            if (condition()) return;
            Platform.Loop.RunFrames(1);
            if (Client.message.Count == 0) Thread.Sleep(1);
        }
        Assert.True(condition(), "the condition did not hold in time");
    }

    public async ValueTask DisposeAsync()
    {
        Client.close();
        await Server.DisposeAsync();
        if (!handedOver) Directory.Delete(folder, recursive: true);
    }
}
