using Xiake.Game.App;
using Xiake.Game.Features.Login;
using Xiake.Game.Platform;
using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Tests.Features.Login;

// A game run on a manual clock with its settings in a temporary folder; a second run on the
// same folder is a second start of the same installation.
public sealed class LoginFixture : IDisposable
{
    private readonly TempFolder _folder = new("xiake-login-");

    public string SettingsPath => _folder.File("settings.json");

    public sealed class Run
    {
        public required GamePlatform Platform { get; init; }
        public required GameApp App { get; init; }
        public required LocalAccountSdk Sdk { get; init; }
        public required LocalAgeCheckKit Kit { get; init; }
        public List<string> LogLines { get; } = [];

        public string? SceneName => Platform.Scenes.Current?.Name;
        /// <summary>
        /// Needs the login scene to be current: in a scene without this text node the lookup gives
        /// null and the read throws.
        /// </summary>
        public string Status => Platform.Scenes.Current!.Root.Find<Text>("tetx_loginff")!.Content;
        public LoginController Controller => Platform.Scenes.Controller<LoginController>();

        public void Frames(int n) => Platform.Loop.RunFrames(n);

        public void PressLogin()
        {
            // The button is looked up by path at each press, so this too works only while the
            // login scene is current.
            Platform.Input.TapNode(Platform.Scenes.Current!.Root.Find("image_Z/denglu")!);
        }
    }

    public Run Start(bool platformLogin = false, bool ageCheck = false, Action<SettingsStore>? seed = null)
    {
        var platform = GamePlatform.ForTests(SettingsPath);
        // Runs before the app exists, so seeded values are in place when the app first reads its
        // settings.
        seed?.Invoke(platform.Settings);
        // Both SDKs answer through the loop's input queue, so an answer arrives when a frame is
        // run and never inside the call itself. Tests can thus look at the state in between.
        var sdk = new LocalAccountSdk(platform.Loop.PostInput, openId: "open-42");
        var kit = new LocalAgeCheckKit(platform.Loop.PostInput);
        var app = new GameApp(platform, new GameOptions { PlatformLogin = platformLogin, AgeCheck = ageCheck }, sdk, kit);
        var run = new Run { Platform = platform, App = app, Sdk = sdk, Kit = kit };
        // Attached before the app starts, so lines logged during start-up are collected as well.
        platform.Log.Hook += (text, _, _) => run.LogLines.Add(text);
        app.Start();
        // The first frame makes the login scene current, which the Status and Controller
        // properties rely on.
        run.Frames(1);
        return run;
    }

    public void Dispose() => _folder.Dispose();
}
