using Xiake.Game.Net;
using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Shell;

/// <summary>
/// The game scene's one controller: it owns the connection, the dispatcher and every panel
/// for as long as the scene lives. Each feature adds itself as partial files in its own folder
/// and joins the scene through its line in <see cref="GameFeatures"/>.
/// </summary>
public sealed partial class ChatClient : IFrameStep, IPendingWork
{
    public const string SceneName = "chat";
    public const string LoginSceneName = "SampleScene";

    private static int _mainThreadId;

    private readonly GamePlatform _platform;
    private readonly Scene _scene;
    private readonly MessageDispatcher _dispatcher = new();

    public ChatClient(GamePlatform platform, gloab gloab, ServerAddress server, Scene scene)
    {
        _platform = platform;
        this.gloab = gloab;
        _scene = scene;
        ipaddress = server.Host;
        port = server.Port;
        view = new ChatView(scene.Root);
        music = platform.CreateAudioSource("click");
        battleMusic = platform.CreateAudioSource("music");
        platform.Log.Hook += handler;
        _mainThreadId = Environment.CurrentManagedThreadId;
        RegisterShell();
        foreach (var feature in GameFeatures.All) feature.Handlers?.Invoke(this);
        platform.Log.Info("chat开始");
    }

    public gloab gloab { get; }
    public ChatView view { get; }

    /// <summary>The click sound every button action plays first.</summary>
    public AudioSource music { get; }

    /// <summary>The music under the fights; its volume is the battle slider's.</summary>
    public AudioSource battleMusic { get; }

    public static int MainThreadId => _mainThreadId;

    /// <summary>Builds the game scene; it starts up when it becomes current.</summary>
    public static Scene CreateScene(GamePlatform platform, gloab gloab, ServerAddress server)
    {
        var scene = new Scene(SceneName);
        var client = scene.AddComponent(new ChatClient(platform, gloab, server, scene));
        scene.Started += client.Start;
        scene.Ended += client.End;
        return scene;
    }

    /// <summary>The scene start-up, in order; connecting comes last.</summary>
    private void Start()
    {
        _platform.Screen.KeepAwake = true;
        _platform.Screen.RunInBackground = true;
        InitAds();
        chushihua_start();
        // The scene's music plays from its start, at the stored battle volume.
        battleMusic.Play();
        foreach (var feature in GameFeatures.All) feature.Content?.Invoke(this);
        foreach (var feature in GameFeatures.All) feature.Components?.Invoke(this);
        if (gloab.StartNotice is { } notice)
        {
            gloab.StartNotice = null;
            if (gloab.StartBlocked)
            {
                GoOffline(notice);
                return;
            }
            ShowNotice(notice);
        }
        ConnectToServer();
    }

    /// <summary>Every feature binds its controls.</summary>
    private void chushihua_start()
    {
        foreach (var feature in GameFeatures.All) feature.Controls?.Invoke(this);
        _platform.Log.Info("初始化完毕");
    }

    private void End()
    {
        close();
        _platform.Log.Hook -= handler;
    }

    public void FrameStep(float deltaSeconds) => MainLoopStep();

    /// <summary>Messages are taken one a frame: while some wait, the host runs frames back to back.</summary>
    public bool HasPendingWork => message.Count > 0;
}
