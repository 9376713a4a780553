/*
 * Hosts the game in a MonoGame window and joins MonoGame's update and draw calls to the session.
 * Initialize places the window and creates the input feed, the pacing and the benches; its base
 * call then leads to LoadContent, which builds the atlas, fonts, pictures and renderer. Each
 * Update starts the session once its server is ready, polls input, runs one loop frame and decides
 * whether a draw is needed. Draw renders the current scene, then counts frames for the benches and
 * the screenshot. During the frame bench's bare frames both bypass the game.
 */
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
    private readonly Session _session;
    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    /// <summary>
    /// The one time base for pacing, the caret's blink and the idle bench, so their times can be
    /// compared.
    /// </summary>
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private FontBook? _fonts;
    private readonly Task<FontBook.Faces> _fontFaces;
    private SharedAtlas? _atlas;
    private PictureStore? _pictures;
    private TreeRenderer? _renderer;
    private GlyphWarmUp? _glyphs;
    private InputFeed? _input;
    private FrameBench? _bench;
    /// <summary>
    /// Counts frames drawn since the session started; frames of the empty canvas before that are
    /// left out.
    /// </summary>
    private int _framesDrawn;
    private bool _firstGameFrameSeen;

    // fontFaces: the font files, being read on a worker.
    public DesktopGame(Session session, DesktopOptions options, Task<FontBook.Faces> fontFaces)
    {
        _session = session;
        _options = options;
        _fontFaces = fontFaces;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = options.Mode is RunMode.Window or RunMode.IdleBench,
            PreferMultiSampling = false,
        };
        // With a fixed step MonoGame could call Update several times per draw, and each call would
        // run a whole loop frame.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "侠客 Xiake";
        Window.AllowUserResizing = true;
    }

    /// <summary>
    /// Stays 0 unless no fonts could be had (3) or a --click path named no element (4).
    /// </summary>
    public int ExitCode { get; private set; }

    private GamePlatform Platform => _session.Platform;
    private GameLog Log => _session.Platform.Log;

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var placement = WindowPlacement.For(display.Width, display.Height, _options.WindowSize);
        // The saved placement is for played windows alone, so a bench or screenshot does not
        // depend on where the player last left the window. One that no longer fits the display is
        // ignored.
        if (_options.Mode == RunMode.Window && WindowPlacement.Load(WindowPlacement.DefaultPath(), Log) is { } saved && saved.FitsOn(display.Width, display.Height))
            placement = saved;
        _graphics.PreferredBackBufferWidth = placement.Width;
        _graphics.PreferredBackBufferHeight = placement.Height;
        _graphics.ApplyChanges();
        Window.Position = new Point(placement.X, placement.Y);
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        _input = new InputFeed(Platform, Window);
        StartPacing();
        StartIdleBench();
        if (_options.Mode == RunMode.Bench) _bench = new FrameBench(_options.BenchFrames);
        // MonoGame calls LoadContent from here, so what is set up above exists before any content
        // is loaded.
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _atlas = new SharedAtlas(GraphicsDevice, PictureStore.TileSize);
        // Blocks until the worker has read the font files; a failure there is rethrown here as
        // itself, not wrapped in an AggregateException.
        _fonts = FontBook.Create(_fontFaces.GetAwaiter().GetResult(), _atlas);
        if (_fonts == null)
        {
            ExitCode = 3;
            Exit();
            return;
        }
        _pictures = new PictureStore(GraphicsDevice, _atlas, AssetFolders.All());
        _renderer = new TreeRenderer(GraphicsDevice, _pictures, _fonts);
        _renderer.WarmUpShaders();
        _glyphs = new GlyphWarmUp(_fonts, GraphicsDevice);
        UpdateScreenInfo();
    }

    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        // A window without an area keeps the last back buffer, as one of zero size cannot be made.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // Ends the chain when ApplyChanges itself raises another size event.
        if (_graphics.PreferredBackBufferWidth == bounds.Width && _graphics.PreferredBackBufferHeight == bounds.Height) return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        UpdateScreenInfo();
    }

    private void UpdateScreenInfo()
    {
        Platform.Screen.ScreenWidth = GraphicsDevice.PresentationParameters.BackBufferWidth;
        Platform.Screen.ScreenHeight = GraphicsDevice.PresentationParameters.BackBufferHeight;
    }

    private CanvasFit Fit => CanvasFit.For(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Update(GameTime gameTime)
    {
        if (_bench is { Bare: true })
        {
            _bench.FrameStarted();
            return;
        }
        _bench?.FrameStarted();
        // Until the local server is up (a slow disk), frames draw the empty canvas rather than wait for it.
        if (_session.App is null)
        {
            // Returning early still lets Draw show the empty canvas, and the next update asks
            // again.
            if (!_session.ServerReady) return;
            _session.Start();
        }
        // Comes before DecideDrawing, so the bench is given the wait and the window state that the
        // frame before left behind.
        IdleBenchFrame();
        _input!.Poll(Fit, IsActive);
        // Read on both sides of the loop frame, so the bench is charged for the loop's allocations
        // on this thread and not for input or drawing.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Platform.Loop.Frame();
        _bench?.CountLoopBytes(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        (Platform.Audio as MonoGameAudio)?.FollowVolumes();
        // From the frame after the game scene's first on, which is shown as soon as it is drawn.
        if (_firstGameFrameSeen && Platform.Scenes.Current is { } scene) _glyphs!.Step(scene.Glyphs, Fit.CanvasToScreen);
        // Must follow the loop frame, since it compares the picture as this frame left it and may
        // suppress the coming Draw.
        DecideDrawing();
    }

    private int _clicksDone, _lastClickFrame;

    protected override void Draw(GameTime gameTime)
    {
        if (_bench is { Bare: true })
        {
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            if (_bench.Blitting) BlitFloorFrame();
            if (_bench.Done) FinishBench();
            return;
        }
        var scene = Platform.Scenes.Current;
        var fit = Fit;
        _renderer!.Draw(scene?.Root, fit, Platform.Input, _clock.Elapsed.TotalSeconds);
        // The empty canvas while the local server starts: the screenshot's and bench's frames count from the game's start.
        if (_session.App is null) return;
        _framesDrawn++;
        _idleBench?.Drawn(_clock.Elapsed);
        // Set once, by scene name. Glyph warm-up and the frame bench's counting wait for this
        // flag.
        if (!_firstGameFrameSeen && scene?.Name == GameApp.ChatSceneName)
        {
            _firstGameFrameSeen = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            _bench?.FirstGameFrame(sinceStart);
            Log.Info($"first frame of the game scene drawn {sinceStart.TotalMilliseconds:F0} ms after the process started");
        }
        NoteLoggedInFrame();
        if (_options.Mode == RunMode.Screenshot && _framesDrawn >= _options.AfterFrames && TapNextClick()) return;
        // Also waits until no picture is pending, so the file may be written later than the
        // requested frame count.
        if (_options.Mode == RunMode.Screenshot && _framesDrawn >= _options.AfterFrames && !_pictures!.HasPending)
        {
            Screenshot.Save(GraphicsDevice, _options.ScreenshotPath!);
            Log.Info($"screenshot written to {_options.ScreenshotPath}");
            Exit();
        }
        if (_bench != null && _firstGameFrameSeen) _bench.GameFrameDrawn(GraphicsDevice.Metrics.DrawCount, _renderer!.FilledPixels, (long)fit.CanvasRect.Width * fit.CanvasRect.Height);
    }

    // The screenshot's taps: one every ClickGapFrames frames; true while some are still to come.
    private bool TapNextClick()
    {
        const int ClickGapFrames = 20;
        if (_options.Clicks.Count == 0) return false;
        // With the default 60 frames and two clicks, the taps fall on frames 60 and 80, and frame
        // 100 is the first that returns false and lets the screenshot be taken. The gap after the
        // last tap gives its effect time to be drawn.
        if (_clicksDone == _options.Clicks.Count && _framesDrawn >= _lastClickFrame + ClickGapFrames) return false;
        if (_clicksDone < _options.Clicks.Count && (_clicksDone == 0 || _framesDrawn >= _lastClickFrame + ClickGapFrames))
        {
            string path = _options.Clicks[_clicksDone++];
            _lastClickFrame = _framesDrawn;
            // Posted to the loop rather than run in the middle of Draw. The path is a local copy,
            // so the advancing index cannot change which element is tapped.
            Platform.Loop.PostInput(() => Click(path));
        }
        return true;
    }

    // A path that names nothing ends the run with an error naming the paths nearest to it.
    private void Click(string path)
    {
        var root = Platform.Scenes.Current?.Root;
        var node = root is null ? null : Automation.NodePaths.Resolve(root, path);
        if (node is null)
        {
            var nearest = root is null ? [] : Automation.NodePaths.Nearest(root, path, 5);
            Log.Error($"--click: no element at '{path}'; nearest: {string.Join(", ", nearest)}");
            ExitCode = 4;
            Exit();
        }
        else if (Platform.Input.TapNode(node) is null) Log.Error($"--click: nothing to tap at '{path}'");
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Bench and screenshot runs leave the player's saved placement untouched.
        if (_options.Mode == RunMode.Window)
        {
            var bounds = Window.ClientBounds;
            new WindowPlacement(Window.Position.X, Window.Position.Y, bounds.Width, bounds.Height).Save(WindowPlacement.DefaultPath(), Log);
        }
        base.OnExiting(sender, args);
    }

    /// <summary>
    /// Members may be null, depending on the mode and on whether the fonts loaded. The atlas goes
    /// after the pictures and fonts that were built on it.
    /// </summary>
    protected override void UnloadContent()
    {
        _input?.Dispose();
        _mover?.Dispose();
        StopPacing();
        _pictures?.Dispose();
        _fonts?.Dispose();
        _atlas?.Dispose();
        base.UnloadContent();
    }
}
