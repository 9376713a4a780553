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
    readonly Task<IReadOnlyList<(FontFile File, byte[] Bytes)>> fontFaces;
    SharedAtlas? atlas;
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
        fontFaces = Task.Run(() => FontBook.ReadFaces(Log.Info));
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
        var placement = options.WindowSize is (int w, int h)
            ? WindowPlacement.Sized(display.Width, display.Height, w, h)
            : WindowPlacement.Default(display.Width, display.Height);
        if (options.Mode == RunMode.Window && WindowPlacement.Load(WindowPlacement.DefaultPath(), Log) is { } saved && saved.FitsOn(display.Width, display.Height))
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
        atlas = new SharedAtlas(GraphicsDevice, PictureStore.TileSize);
        fonts = FontBook.Create(fontFaces.GetAwaiter().GetResult(), atlas, Log.Info);
        if (fonts == null)
        {
            ExitCode = 3;
            Exit();
            return;
        }
        pictures = new PictureStore(GraphicsDevice, fonts, atlas, AssetFolders.All());
        renderer = new TreeRenderer(GraphicsDevice, pictures, fonts);
        UpdateScreenInfo();
        session.Start();
    }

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
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Platform.Loop.Frame();
        bench?.CountLoopBytes(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        (Platform.Audio as MonoGameAudio)?.FollowVolumes();
    }

    private int clicksDone, lastClickFrame;

    protected override void Draw(GameTime gameTime)
    {
        if (bench is { Bare: true })
        {
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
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
        if (options.Mode == RunMode.Screenshot && framesDrawn >= options.AfterFrames && TapNextClick()) return;
        if (options.Mode == RunMode.Screenshot && framesDrawn >= options.AfterFrames && !pictures!.HasPending)
        {
            Screenshot.Save(GraphicsDevice, options.ScreenshotPath!);
            Log.Info($"screenshot written to {options.ScreenshotPath}");
            Exit();
        }
        if (bench != null && firstGameFrameSeen) bench.GameFrameDrawn(GraphicsDevice.Metrics.DrawCount, renderer!.FilledPixels, (long)Fit.CanvasRect.Width * Fit.CanvasRect.Height);
    }

    // The screenshot's taps: one every ClickGapFrames frames; true while some are still to come.
    private bool TapNextClick()
    {
        const int ClickGapFrames = 20;
        if (options.Clicks.Count == 0) return false;
        if (clicksDone == options.Clicks.Count && framesDrawn >= lastClickFrame + ClickGapFrames) return false;
        if (clicksDone < options.Clicks.Count && (clicksDone == 0 || framesDrawn >= lastClickFrame + ClickGapFrames))
        {
            string path = options.Clicks[clicksDone++];
            lastClickFrame = framesDrawn;
            Platform.Loop.PostInput(() =>
            {
                var node = Platform.Scenes.Current is { } scene ? Automation.NodePaths.Resolve(scene.Root, path) : null;
                if (node is null || Platform.Input.TapNode(node) is null) Log.Error($"--click: nothing to tap at '{path}'");
            });
        }
        return true;
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (options.Mode == RunMode.Window)
        {
            var bounds = Window.ClientBounds;
            new WindowPlacement(Window.Position.X, Window.Position.Y, bounds.Width, bounds.Height).Save(WindowPlacement.DefaultPath(), Log);
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        pictures?.Dispose();
        fonts?.Dispose();
        atlas?.Dispose();
        base.UnloadContent();
    }
}
