using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Desktop.Audio;
using Xiake.Desktop.Bench;
using Xiake.Desktop.Cli;
using Xiake.Desktop.Input;
using Xiake.Desktop.Pictures;
using Xiake.Desktop.Render;
using Xiake.Desktop.Typesetting;
using Xiake.Game.App;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// The MonoGame side kept thin: per MonoGame frame, input, then one engine-loop frame (which
// runs the 50-per-second ticks on its own accumulator), then drawing the current scene.
public sealed partial class DesktopGame : Microsoft.Xna.Framework.Game
{
    readonly Session session;
    readonly DesktopOptions options;
    readonly GraphicsDeviceManager graphics;
    readonly Stopwatch clock = Stopwatch.StartNew();
    FontBook? fonts;
    PictureStore? pictures;
    TreeRenderer? renderer;
    InputFeed? input;
    FrameBench? bench;
    int framesDrawn;
    bool firstGameFrameSeen;

    public DesktopGame(Session session, DesktopOptions options)
    {
        this.session = session;
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = options.Mode == RunMode.Window,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "侠客 Xiake";
        Window.AllowUserResizing = true;
    }

    public int ExitCode { get; private set; }

    GamePlatform Platform => session.Platform;
    GameLog Log => session.Platform.Log;

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var placement = WindowPlacement.Default(display.Width, display.Height);
        if (options.Mode == RunMode.Window && WindowPlacement.Load(Log) is { } saved && saved.FitsOn(display.Width, display.Height))
            placement = saved;
        graphics.PreferredBackBufferWidth = placement.Width;
        graphics.PreferredBackBufferHeight = placement.Height;
        graphics.ApplyChanges();
        Window.Position = new Point(placement.X, placement.Y);
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        input = new InputFeed(Platform, Window);
        if (options.Mode == RunMode.Bench) bench = new FrameBench(options.BenchFrames);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        fonts = FontBook.Load(Log.Info);
        if (fonts == null)
        {
            ExitCode = 3;
            Exit();
            return;
        }
        pictures = new PictureStore(GraphicsDevice, fonts, AssetFolders());
        renderer = new TreeRenderer(GraphicsDevice, pictures, fonts);
        UpdateScreenInfo();
    }

    // The project's assets/ (copied beside the program) first, then the user's own folder.
    static IReadOnlyList<string> AssetFolders() =>
    [
        Path.Combine(UserFolders.StateFolder(), "..", "..", "share", UserFolders.AppFolder, "assets"),
        Path.Combine(AppContext.BaseDirectory, "assets"),
    ];

    void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth == bounds.Width && graphics.PreferredBackBufferHeight == bounds.Height) return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        UpdateScreenInfo();
    }

    void UpdateScreenInfo()
    {
        Platform.Screen.ScreenWidth = GraphicsDevice.PresentationParameters.BackBufferWidth;
        Platform.Screen.ScreenHeight = GraphicsDevice.PresentationParameters.BackBufferHeight;
    }

    CanvasFit Fit => CanvasFit.For(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Update(GameTime gameTime)
    {
        if (bench is { Bare: true })
        {
            bench.FrameStarted();
            return;
        }
        bench?.FrameStarted();
        input!.Poll(Fit, IsActive);
        Platform.Loop.Frame();
        (Platform.Audio as MonoGameAudio)?.FollowVolumes();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        if (bench is { Bare: true })
        {
            if (bench.Done) FinishBench();
            return;
        }
        var scene = Platform.Scenes.Current;
        renderer!.Draw(scene?.Root, Fit, Platform.Input, clock.Elapsed.TotalSeconds);
        framesDrawn++;
        if (!firstGameFrameSeen && scene?.Name == GameApp.ChatSceneName)
        {
            firstGameFrameSeen = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            bench?.FirstGameFrame(sinceStart);
            Log.Info($"first frame of the game scene drawn {sinceStart.TotalMilliseconds:F0} ms after the process started");
        }
        if (options.Mode == RunMode.Screenshot && framesDrawn >= options.AfterFrames && !pictures!.HasPending)
        {
            Screenshot.Save(GraphicsDevice, options.ScreenshotPath!);
            Log.Info($"screenshot written to {options.ScreenshotPath}");
            Exit();
        }
        if (bench != null && firstGameFrameSeen) bench.GameFrameDrawn();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (options.Mode == RunMode.Window)
        {
            var bounds = Window.ClientBounds;
            new WindowPlacement(Window.Position.X, Window.Position.Y, bounds.Width, bounds.Height).Save(Log);
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        pictures?.Dispose();
        fonts?.Dispose();
        base.UnloadContent();
    }
}
