using System.Diagnostics;
using System.Text.Json;

namespace Xiake.Desktop.Bench;

// Frame figures in one run under the same window: N frames of the game scene (update and
// draw), then N bare MonoGame frames (clear and present), timed from one frame start to the
// next so that presenting is counted in both.
public sealed class FrameBench(int frames)
{
    const int WarmUpFrames = 120;

    readonly Stopwatch watch = new();
    int gameFrames = -WarmUpFrames;
    int bareFrames = -WarmUpFrames;
    long gameStartTicks, gameAllocatedStart, gameAllThreadsStart, bareStartTicks, bareAllocatedStart;
    double gameMs, bareMs, bytesPerFrame, allThreadsBytesPerFrame, bareBytesPerFrame, loopBytesPerFrame, firstFrameMs;
    long loopBytes, drawCalls;
    double canvasFills;

    public bool Bare { get; private set; }
    public bool Done { get; private set; }

    public void FirstGameFrame(TimeSpan sinceStart) => firstFrameMs = sinceStart.TotalMilliseconds;

    public void FrameStarted()
    {
        if (!watch.IsRunning) watch.Start();
        if (Bare)
        {
            if (bareFrames == 0)
            {
                bareStartTicks = watch.ElapsedTicks;
                bareAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
            }
            if (bareFrames == frames)
            {
                bareMs = Ms(watch.ElapsedTicks - bareStartTicks) / frames;
                bareBytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - bareAllocatedStart) / frames;
                Done = true;
            }
            bareFrames++;
            return;
        }
        if (gameFrames == 0)
        {
            gameStartTicks = watch.ElapsedTicks;
            gameAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
            gameAllThreadsStart = GC.GetTotalAllocatedBytes(precise: true);
        }
        if (gameFrames == frames)
        {
            gameMs = Ms(watch.ElapsedTicks - gameStartTicks) / frames;
            bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - gameAllocatedStart) / frames;
            allThreadsBytesPerFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - gameAllThreadsStart) / frames;
            loopBytesPerFrame = (double)loopBytes / frames;
            Bare = true;
        }
    }

    bool Measuring => !Bare && gameFrames >= 0 && gameFrames < frames;

    // What the engine loop (the game's own frame and ticks) allocated, apart from input and drawing.
    public void CountLoopBytes(long bytes)
    {
        if (Measuring) loopBytes += bytes;
    }

    // Counted only once the game scene is on screen, so the login frames stay out of it.
    public void GameFrameDrawn(long frameDrawCalls, long filledPixels, long canvasPixels)
    {
        if (Measuring)
        {
            drawCalls += frameDrawCalls;
            canvasFills += (double)filledPixels / canvasPixels;
        }
        gameFrames++;
    }

    // bareFirstFrameMs: a bare MonoGame window's start to first frame, in a process started as this one was.
    public string Report(double? bareFirstFrameMs, int windowWidth, int windowHeight) => JsonSerializer.Serialize(new
    {
        frames,
        window = $"{windowWidth}x{windowHeight}",
        gameFrameMs = Math.Round(gameMs, 4),
        bareFrameMs = Math.Round(bareMs, 4),
        ratio = bareMs > 0 ? Math.Round(gameMs / bareMs, 2) : 0,
        drawCallsPerGameFrame = Math.Round((double)drawCalls / frames, 2),
        // Fill asked of the quads (text not counted), in canvases: 1 is each canvas pixel once.
        quadFillPerCanvasPixel = Math.Round(canvasFills / frames, 2),
        bytesAllocatedPerGameFrame = Math.Round(bytesPerFrame, 1),
        bytesAllocatedPerGameFrameAllThreads = Math.Round(allThreadsBytesPerFrame, 1),
        bytesAllocatedPerGameFrameInEngineLoop = Math.Round(loopBytesPerFrame, 1),
        bytesAllocatedPerBareFrame = Math.Round(bareBytesPerFrame, 1),
        firstGameFrameMs = Math.Round(firstFrameMs, 0),
        bareFirstFrameMs = bareFirstFrameMs is { } bare ? Math.Round(bare, 0) : (double?)null,
        firstFrameRatio = bareFirstFrameMs is > 0 ? Math.Round(firstFrameMs / bareFirstFrameMs.Value, 2) : (double?)null,
    });

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
