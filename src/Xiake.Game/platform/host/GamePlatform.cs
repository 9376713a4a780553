namespace Xiake.Game.Platform;

/// <summary>
/// Everything the game reaches the outside through. A host creates one; each test makes a
/// fresh one (nothing here is static).
/// </summary>
public sealed class GamePlatform
{
    public GamePlatform(
        IClock? clock = null,
        string? settingsPath = null,
        IAudioBackend? audio = null,
        IRandom? random = null,
        GameLog? log = null)
    {
        Clock = clock ?? new SystemClock();
        Log = log ?? new GameLog();
        Settings = new SettingsStore(settingsPath ?? SettingsStore.DefaultPath(), Log);
        Scenes = new SceneManager(Log);
        Loop = new EngineLoop(Clock, Scenes, Log);
        Input = new InputRouter(() => Scenes.Current?.Root);
        Audio = audio ?? new SilentAudio();
        Random = random ?? new DefaultRandom();
        Ads = new Sdk.LocalAdSdk(Loop.PostInput);
    }

    /// <summary>A platform for tests: manual clock, silent audio, settings in the given file, seeded random.</summary>
    public static GamePlatform ForTests(string settingsPath, int seed = 1) =>
        new(new ManualClock(), settingsPath, new SilentAudio(), new DefaultRandom(seed));

    public IClock Clock { get; }
    public GameLog Log { get; }
    public SettingsStore Settings { get; }
    public SceneManager Scenes { get; }
    public EngineLoop Loop { get; }
    public InputRouter Input { get; }
    public IAudioBackend Audio { get; }
    public IRandom Random { get; }
    public SpriteRegistry Sprites { get; } = new();

    /// <summary>The advertising SDK; a desktop has no ad network, so the stand-in unless a host gives another.</summary>
    public Sdk.IAdSdk Ads { get; set; }
    public ScreenInfo Screen { get; } = new();

    public AudioSource CreateAudioSource(string clip = "") => new(Audio, clip);

    /// <summary>Queues a tap at a canvas point for the next frame (the host's and automation's path).</summary>
    public void PostTap(float x, float y) => Loop.PostInput(() => Input.Tap(x, y));
}
