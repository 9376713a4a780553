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
    long gameStartTicks, gameAllocatedStart, bareStartTicks;
    double gameMs, bareMs, bytesPerFrame, firstFrameMs;

    public bool Bare { get; private set; }
    public bool Done => Bare && bareFrames >= frames;

    public void FirstGameFrame(TimeSpan sinceStart) => firstFrameMs = sinceStart.TotalMilliseconds;

    public void FrameStarted()
    {
        if (!watch.IsRunning) watch.Start();
        if (Bare)
        {
            if (bareFrames == 0) bareStartTicks = watch.ElapsedTicks;
            if (bareFrames == frames) bareMs = Ms(watch.ElapsedTicks - bareStartTicks) / frames;
            bareFrames++;
            return;
        }
        if (gameFrames == 0)
        {
            gameStartTicks = watch.ElapsedTicks;
            gameAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
        }
        if (gameFrames == frames)
        {
            gameMs = Ms(watch.ElapsedTicks - gameStartTicks) / frames;
            bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - gameAllocatedStart) / frames;
            Bare = true;
        }
    }

    // Counted only once the game scene is on screen, so the login frames stay out of it.
    public void GameFrameDrawn() => gameFrames++;

    public string Report() => JsonSerializer.Serialize(new
    {
        frames,
        gameFrameMs = Math.Round(gameMs, 4),
        bareFrameMs = Math.Round(bareMs, 4),
        ratio = bareMs > 0 ? Math.Round(gameMs / bareMs, 2) : 0,
        bytesAllocatedPerGameFrame = Math.Round(bytesPerFrame, 1),
        firstGameFrameMs = Math.Round(firstFrameMs, 0),
    });

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
