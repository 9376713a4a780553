using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Game.State;

namespace Xiake.Testing;

/// <summary>The client's game scene on a test platform, connected to the given server.</summary>
public sealed class TestGame : IDisposable
{
    private readonly TempFolder? _folder;
    private readonly Signal _arrived = new();

    /// <summary>A game on a fresh test platform, its settings in the given file or else in a folder of its own.</summary>
    public static TestGame Start(ServerAddress server, string device, string? settingsPath = null)
    {
        var folder = settingsPath is null ? new TempFolder() : null;
        return new TestGame(GamePlatform.ForTests(settingsPath ?? folder!.File("settings.json")), server, device, folder);
    }

    /// <summary>A game on the given platform (whose clock a server under test may share); the folder, if any, goes with it.</summary>
    public TestGame(GamePlatform platform, ServerAddress server, string device, TempFolder? folder = null)
    {
        _folder = folder;
        Platform = platform;
        Gloab = new gloab { tapid = device };
        Platform.Log.Hook += (text, _, _) => Log.Add(text);
        Platform.Scenes.Register(ChatClient.LoginSceneName, () => new Scene(ChatClient.LoginSceneName));
        Platform.Scenes.Register(ChatClient.SceneName, () => ChatClient.CreateScene(Platform, Gloab, server));
        Platform.Scenes.Load(ChatClient.SceneName);
        Frames(1);
        Client = Platform.Scenes.Controller<ChatClient>();
        Client.message.Changed += _arrived.Set;
    }

    public GamePlatform Platform { get; }
    public gloab Gloab { get; }
    public ChatClient Client { get; }
    public List<string> Log { get; } = [];

    /// <summary>Connected or connecting, nothing queued, nothing to replay and the battle request out: the next step is the server's.</summary>
    public bool AwaitingServer => (Client.IsConnected || Client.IsConnecting)
        && Client.message.Count == 0 && !Client.lianjie && Gloab.battle_log.Count == 0;

    public void Frames(int n) => Platform.Loop.RunFrames(n);

    /// <summary>Nothing is over the control's centre, so a tap there reaches it.</summary>
    public bool Uncovered(Node control) =>
        HitTesting.HitTest(Platform.Scenes.Current!.Root, control.WorldCenter.X, control.WorldCenter.Y) == control;

    /// <summary>Taps a control once nothing covers it (a rising toast takes the taps it covers).</summary>
    public void TapUncovered(Node control)
    {
        FramesUntil(() => Uncovered(control), "nothing over " + control.Name);
        Assert.Same(control, Platform.Input.TapNode(control));
    }

    /// <summary>The texts of the toasts made so far.</summary>
    public List<string> Toasts() => [.. Client.texts_list.Select(t => t.NthText(1)!.Content)];

    /// <summary>Opens the system menu at one of its pages.</summary>
    public void OpenSystemPage(int page)
    {
        Client.xitong_dis();
        Platform.Input.TapNode(Client.view.System.Tabs[page]);
    }

    /// <summary>Waits, without frames, for what the receive thread brings: a message queued or the connection lost.</summary>
    public void Until(Func<bool> condition, string awaited) => _arrived.Until(condition, awaited);

    /// <summary>Waits for the receive thread to queue n messages.</summary>
    public void WaitQueued(int n) => Until(() => Client.message.Count >= n, $"{n} queued message(s)");

    /// <summary>Runs frames until the condition holds, waiting for the server whenever the game awaits it.</summary>
    public void FramesUntil(Func<bool> condition, string awaited, int maxFrames = 20000) =>
        FramesUntil([this], condition, awaited, maxFrames);

    /// <summary>Frames on every game in turn until the condition holds; waits only when all of them await their server.</summary>
    public static void FramesUntil(IReadOnlyList<TestGame> games, Func<bool> condition, string awaited, int maxFrames = 20000)
    {
        var arrived = new Signal();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        foreach (var g in games) g.Client.message.Changed += arrived.Set;
        try
        {
            for (int frame = 0; !condition(); frame++)
            {
                // Frames replaying battles need no server and run in microseconds, so on a loaded
                // machine the frame count alone can run out before the server answers.
                if (frame >= maxFrames && waited.Elapsed > Signal.Patience)
                    throw new TimeoutException($"{frame} frames and {Signal.Patience.TotalSeconds:0} s without {awaited}");
                if (games.All(g => g.AwaitingServer))
                    arrived.Until(() => games.Any(g => !g.AwaitingServer), $"a message from the server, awaiting {awaited}");
                foreach (var g in games) g.Frames(1);
            }
        }
        finally
        {
            foreach (var g in games) g.Client.message.Changed -= arrived.Set;
        }
    }

    public void Dispose()
    {
        Client.close();
        _folder?.Dispose();
    }
}
