using Xiake.Game.Features.Login;
using Xiake.Game.Platform;
using Xiake.Game.Platform.Sdk;
using Xiake.Game.Shell;
using Xiake.Game.State;

namespace Xiake.Game.App;

/// <summary>
/// The composition root: one platform, one player state and one set of SDKs for the program
/// run, and the two scenes registered by name. Hosts (the window, the automation mode, tests)
/// create it and run the platform's loop.
/// </summary>
public sealed class GameApp
{
    public GameApp(GamePlatform platform, GameOptions options, IAccountSdk? accountSdk = null, IAgeCheckKit? ageCheck = null)
    {
        Platform = platform;
        Options = options;
        AccountSdk = accountSdk ?? new LocalAccountSdk(platform.Loop.PostInput);
        AgeCheck = ageCheck ?? new LocalAgeCheckKit(platform.Loop.PostInput);
        platform.Scenes.Register(LoginScene.Name, () => LoginScene.Build(this));
        platform.Scenes.Register(ChatSceneName, () => ChatClient.CreateScene(platform, State, new ServerAddress(ServerHost, ServerPort)));
    }

    public const string ChatSceneName = ChatClient.SceneName;

    public GamePlatform Platform { get; }
    public GameOptions Options { get; }
    public IAccountSdk AccountSdk { get; }
    public IAgeCheckKit AgeCheck { get; }

    /// <summary>The player state: lives for the whole run; a new login overwrites it.</summary>
    public gloab State { get; } = new();

    /// <summary>The server the game scene connects to.</summary>
    public string ServerHost => Options.ServerHost;
    public int ServerPort => Options.ServerPort;

    /// <summary>Enters the login scene on the next frame.</summary>
    public void Start() => Platform.Scenes.Load(LoginScene.Name);
}
