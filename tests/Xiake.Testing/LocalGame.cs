using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Game.State;
using Xiake.Server;

namespace Xiake.Testing;

/// <summary>The client's game scene against the real server in this process, the server's clock driven by the client's.</summary>
public sealed class LocalGame : IAsyncDisposable
{
    private LocalGame(InProcessServer server, TestGame game)
    {
        Server = server;
        Game = game;
    }

    public InProcessServer Server { get; }
    public TestGame Game { get; }
    public GamePlatform Platform => Game.Platform;
    public gloab Gloab => Game.Gloab;
    public ChatClient Client => Game.Client;

    /// <summary>
    /// Starts the server and the client. A <paramref name="seed"/> runs on the server's database
    /// before the client logs in, with <c>@device</c> the identifier (a player made there is the one logging in).
    /// </summary>
    public static async Task<LocalGame> StartAsync(string identifier = "e2e00001", Func<ServerOptions, ServerOptions>? adjust = null, string? seed = null)
    {
        var folder = new TempFolder();
        var platform = GamePlatform.ForTests(folder.File("settings.json"));
        var server = await InProcessServer.StartOnClockOfAsync(platform, adjust);
        if (seed is not null) await server.SeedAsync(seed, identifier);
        return new LocalGame(server, new TestGame(platform, server.Address, identifier, folder));
    }

    /// <summary>Runs frames until the condition holds, waiting (bounded) for the server whenever the game awaits it.</summary>
    public void FramesUntil(Func<bool> condition, string awaited, int maxFrames = 20000) =>
        Game.FramesUntil(condition, awaited, maxFrames);

    public List<string> Toasts() => Game.Toasts();

    public void TapUncovered(Node control) => Game.TapUncovered(control);

    public void OpenSystemPage(int page) => Game.OpenSystemPage(page);

    /// <summary>Logged in: the login reply has been dispatched.</summary>
    public void UntilLoggedIn() => FramesUntil(() => Client.login, "the login reply");

    /// <summary>Playing: a battle from the server is being replayed.</summary>
    public void UntilPlaying() => FramesUntil(() => Gloab.battle_log.Count > 0, "a battle to replay");

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        await Server.DisposeAsync();
    }
}
