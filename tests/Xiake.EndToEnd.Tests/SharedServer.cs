using Xiake.Game.Platform;
using Xiake.Server;

namespace Xiake.EndToEnd.Tests;

/// <summary>Several full games against one in-process server whose clock is the first game's.</summary>
public sealed class SharedServer : IAsyncDisposable
{
    private readonly TempFolder _folder;

    private SharedServer(TempFolder folder, GamePlatform platform, InProcessServer server)
    {
        _folder = folder;
        Platform = platform;
        Server = server;
    }

    /// <summary>The first game's platform; its clock is the server's.</summary>
    public GamePlatform Platform { get; }
    public ManualClock Clock => (ManualClock)Platform.Clock;
    public InProcessServer Server { get; }
    public List<TestGame> Games { get; } = [];

    /// <summary>The server on the first game's clock, its day UTC's; the options can be adjusted further.</summary>
    public static async Task<SharedServer> StartAsync(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var folder = new TempFolder();
        var platform = GamePlatform.ForTests(folder.File("first.json"));
        var server = await InProcessServer.StartOnClockOfAsync(platform, o => (adjust ?? (x => x))(o with { TimeZone = TimeZoneInfo.Utc }));
        return new SharedServer(folder, platform, server);
    }

    /// <summary>A game logged in and at its start of play; the first one runs on the server's clock.</summary>
    public TestGame Start(string device)
    {
        var game = Games.Count == 0 ? new TestGame(Platform, Server.Address, device) : TestGame.Start(Server.Address, device);
        Games.Add(game);
        game.FramesUntil(() => game.Client.login && game.Gloab.tili > 0, $"the start of play of {device}");
        return game;
    }

    /// <summary>A stored player: made by a first login, then the columns set (a SQL list) in its row. Returns its id.</summary>
    public async Task<long> StoreAsync(string device, string? set = null)
    {
        int closed = Server.Log.Count(": closed");
        using (var game = TestGame.Start(Server.Address, device))
            game.FramesUntil(() => game.Client.login, $"the login of {device}");
        await Server.Log.UntilAsync(": closed", closed + 1);
        return Server.Scalar(set is null ? "SELECT id FROM players WHERE device = @device" : $"UPDATE players SET {set} WHERE device = @device RETURNING id", device);
    }

    /// <summary>Frames on every game in turn until the condition holds.</summary>
    public void Frames(Func<bool> condition, string awaited) => TestGame.FramesUntil(Games, condition, awaited, 40000);

    public long Scalar(string sql) => Server.Scalar(sql);

    public async ValueTask DisposeAsync()
    {
        foreach (var g in Games) g.Dispose();
        await Server.DisposeAsync();
        _folder.Dispose();
    }
}
