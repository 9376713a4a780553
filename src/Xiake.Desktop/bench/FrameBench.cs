using System.Diagnostics;
using System.Text.Json;

namespace Xiake.Desktop.Bench;

// Frame figures in one run under the same window: N frames of the game scene (update and
// draw), then N bare MonoGame frames (clear and present), then N frames that blit one finished
// full-window picture (the floor of any frame that puts every pixel on the screen), timed from
// one frame start to the next so that presenting is counted in all.
public sealed class FrameBench(int frames)
{
    private const int WarmUpFrames = 120;

    private readonly Stopwatch _watch = new();
    private int _gameFrames = -WarmUpFrames;
    private int _bareFrames = -WarmUpFrames;
    private int _blitFrames = -WarmUpFrames;
    private long _blitStartTicks;
    private double _blitMs;
    private long _gameStartTicks, _gameAllocatedStart, _gameAllThreadsStart, _bareStartTicks, _bareAllocatedStart;
    private double _gameMs, _bareMs, _bytesPerFrame, _allThreadsBytesPerFrame, _bareBytesPerFrame, _loopBytesPerFrame, _firstFrameMs, _loggedInFrameMs;
    private long _loopBytes, _drawCalls;
    private double _canvasFills;

    public bool Bare { get; private set; }

    /// <summary>In the bare part, the frames that blit a picture (after the ones that only clear).</summary>
    public bool Blitting { get; private set; }
    public bool Done { get; private set; }

    public void FirstGameFrame(TimeSpan sinceStart) => _firstFrameMs = sinceStart.TotalMilliseconds;

    public void FirstLoggedInFrame(TimeSpan sinceStart) => _loggedInFrameMs = sinceStart.TotalMilliseconds;

    public void FrameStarted()
    {
        if (!_watch.IsRunning) _watch.Start();
        if (Blitting)
        {
            if (_blitFrames == 0) _blitStartTicks = _watch.ElapsedTicks;
            if (_blitFrames == frames)
            {
                _blitMs = Ms(_watch.ElapsedTicks - _blitStartTicks) / frames;
                Done = true;
            }
            _blitFrames++;
            return;
        }
        if (Bare)
        {
            if (_bareFrames == 0)
            {
                _bareStartTicks = _watch.ElapsedTicks;
                _bareAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
            }
            if (_bareFrames == frames)
            {
                _bareMs = Ms(_watch.ElapsedTicks - _bareStartTicks) / frames;
                _bareBytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - _bareAllocatedStart) / frames;
                Blitting = true;
            }
            _bareFrames++;
            return;
        }
        if (_gameFrames == 0)
        {
            _gameStartTicks = _watch.ElapsedTicks;
            _gameAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
            _gameAllThreadsStart = GC.GetTotalAllocatedBytes(precise: true);
        }
        if (_gameFrames == frames)
        {
            _gameMs = Ms(_watch.ElapsedTicks - _gameStartTicks) / frames;
            _bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - _gameAllocatedStart) / frames;
            _allThreadsBytesPerFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - _gameAllThreadsStart) / frames;
            _loopBytesPerFrame = (double)_loopBytes / frames;
            Bare = true;
        }
    }

    private bool Measuring => !Bare && _gameFrames >= 0 && _gameFrames < frames;

    // What the engine loop (the game's own frame and ticks) allocated, apart from input and drawing.
    public void CountLoopBytes(long bytes)
    {
        if (Measuring) _loopBytes += bytes;
    }

    // Counted only once the game scene is on screen, so the login frames stay out of it.
    public void GameFrameDrawn(long frameDrawCalls, long filledPixels, long canvasPixels)
    {
        if (Measuring)
        {
            _drawCalls += frameDrawCalls;
            _canvasFills += (double)filledPixels / canvasPixels;
        }
        _gameFrames++;
    }

    // bareFirstFrameMs: a bare MonoGame window's start to first frame, in a process started as this one was.
    public string Report(double? bareFirstFrameMs, int windowWidth, int windowHeight) => JsonSerializer.Serialize(new
    {
        frames,
        window = $"{windowWidth}x{windowHeight}",
        gameFrameMs = Math.Round(_gameMs, 4),
        bareFrameMs = Math.Round(_bareMs, 4),
        ratio = _bareMs > 0 ? Math.Round(_gameMs / _bareMs, 2) : 0,
        blitFrameMs = Math.Round(_blitMs, 4),
        ratioToBlitFloor = _blitMs > 0 ? Math.Round(_gameMs / _blitMs, 2) : 0,
        drawCallsPerGameFrame = Math.Round((double)_drawCalls / frames, 2),
        // Fill asked of the quads (text not counted), in canvases: 1 is each canvas pixel once.
        quadFillPerCanvasPixel = Math.Round(_canvasFills / frames, 2),
        bytesAllocatedPerGameFrame = Math.Round(_bytesPerFrame, 1),
        bytesAllocatedPerGameFrameAllThreads = Math.Round(_allThreadsBytesPerFrame, 1),
        bytesAllocatedPerGameFrameInEngineLoop = Math.Round(_loopBytesPerFrame, 1),
        bytesAllocatedPerBareFrame = Math.Round(_bareBytesPerFrame, 1),
        firstGameFrameMs = Math.Round(_firstFrameMs, 0),
        bareFirstFrameMs = bareFirstFrameMs is { } bare ? Math.Round(bare, 0) : (double?)null,
        firstFrameRatio = bareFirstFrameMs is > 0 ? Math.Round(_firstFrameMs / bareFirstFrameMs.Value, 2) : (double?)null,
        // The first frame drawn after the login reply was handled (the player's name known).
        firstLoggedInFrameMs = Math.Round(_loggedInFrameMs, 0),
        loggedInFrameRatio = bareFirstFrameMs is > 0 ? Math.Round(_loggedInFrameMs / bareFirstFrameMs.Value, 2) : (double?)null,
    });

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
