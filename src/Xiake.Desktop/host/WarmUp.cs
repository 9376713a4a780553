using System.Security.Cryptography;
using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Game.State;

namespace Xiake.Desktop.Host;

// Code the first frames run on the main thread, run once before on a worker while the window is
// made: a new player's first start draws an identifier (the crypto library is loaded on first
// use) and saves the settings file; the first frame fills the renderer's lists. A failure here
// is left for the real use to meet and report.
public static class WarmUp
{
    public static void Run()
    {
        RandomNumberGenerator.GetInt32(0, 1000);
        SettingsStore.PrepareCoders();
        Render.TreeRenderer.WarmUpLists();
    }

    // The game scene built and started once on a platform of its own, with settings that are
    // never saved and a server address that answers nothing: the main thread's own build then
    // finds the types loaded and the precompiled code bound (about 7 ms less before the first
    // frame). Nothing it makes is shared with the real one.
    public static void GameScene()
    {
        // A folder of a fresh name: no file is there to read, and nothing saves one.
        string settings = Path.Combine(Path.GetTempPath(), "xiake-warm-up-" + Guid.NewGuid().ToString("N"), "settings.json");
        var platform = new GamePlatform(new ManualClock(), settings, new SilentAudio());
        platform.Scenes.Register(ChatClient.SceneName, () => ChatClient.CreateScene(platform, new gloab { tapid = "warmup" }, new ServerAddress("127.0.0.1", 0)));
        platform.Scenes.Register(ChatClient.LoginSceneName, () => new Scene(ChatClient.LoginSceneName));
        platform.Scenes.Load(ChatClient.SceneName);
        platform.Loop.RunFrames(2);
        platform.Scenes.Load(ChatClient.LoginSceneName);
        platform.Loop.RunFrames(1);
    }
}
