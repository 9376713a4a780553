/*
 * Drives EngineLoop on a manual clock and checks how elapsed time turns into fixed ticks, frame
 * steps and steady frame steps, and how failures are contained. A Rig wires clock, log, scene
 * manager and loop together and loads a scene holding one Counter, so a test advances time through
 * RunFrames or RunTicks and compares the loop's own counts with what the component saw. The
 * numbers rest on a tick of 0.02 s, which is 50 ticks a second. Log output is gathered in the
 * Rig's Entries, where the failure tests look for exceptions.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class EngineLoopTests
{
    private sealed class Counter : IFixedTick, IFrameStep
    {
        public int Ticks;
        public int Frames;
        public float Seconds;
        public void FixedTick() => Ticks++;
        public void FrameStep(float deltaSeconds) { Frames++; Seconds += deltaSeconds; }
    }

    private sealed class Rig
    {
        public readonly ManualClock Clock = new();
        public readonly GameLog Log = new();
        public readonly SceneManager Scenes;
        public readonly EngineLoop Loop;
        /// <summary>
        /// The scene factory hands out this same instance, so a test can read the component's
        /// counts without looking it up in the scene.
        /// </summary>
        public readonly Counter Counter = new();
        public readonly List<(string Text, LogKind Kind)> Entries = new();

        public Rig()
        {
            Scenes = new SceneManager(Log);
            Loop = new EngineLoop(Clock, Scenes, Log);
            // Hooked before the scene is registered and loaded, so log lines from those steps are
            // gathered too.
            Log.Hook += (text, _, kind) => Entries.Add((text, kind));
            Scenes.Register("chat", () =>
            {
                var s = new Scene("chat");
                s.AddComponent(Counter);
                return s;
            });
            Scenes.Load("chat");
        }
    }

    [Theory]
    [InlineData(60, 1.0 / 60, 50)]     // one second at 60 fps
    [InlineData(600, 1.0 / 60, 500)]
    [InlineData(144, 1.0 / 144, 50)]
    [InlineData(30, 1.0 / 30, 50)]
    [InlineData(10, 0.019, 9)]         // 0.19 s: nine whole ticks
    public void TicksFollowElapsedTimeAtSteadyRates(int frames, double dt, int ticks)
    {
        var rig = new Rig();
        rig.Loop.RunFrames(frames, dt);
        Assert.Equal(ticks, rig.Loop.TickCount);
        Assert.Equal(ticks, rig.Counter.Ticks);
        Assert.Equal(frames, rig.Loop.FrameCount);
        Assert.Equal(frames, rig.Counter.Frames);
        // The float steps add up with rounding, so the sum is compared to three decimals only.
        Assert.Equal(frames * dt, rig.Counter.Seconds, 3);
    }

    private sealed class SteadyCounter : ISteadyFrameStep
    {
        public int Steps;
        public float Seconds;
        public void FrameStep(float deltaSeconds) { Steps++; Seconds += deltaSeconds; }
    }

    [Theory]
    [InlineData(1.0 / 60, 1)]
    [InlineData(1.0 / 144, 0)]
    [InlineData(1.0 / 10, 6)]
    [InlineData(0.2, 12)]
    public void SteadyFrameStepsKeepSixtyASecondWhateverTheFrameRate(double dt, int mostInOneFrame)
    {
        var rig = new Rig();
        // This frame runs before Current is read, and it keeps the start-up frame out of the
        // counts: the steady counter joins afterwards.
        rig.Loop.Frame();
        var steady = rig.Scenes.Current!.AddComponent(new SteadyCounter());
        // Ten seconds' worth of frames, for example 1440 at 1/144 s or 50 at 0.2 s. Both must give
        // 600 steps: 2.4 frames to a step in the first case, 12 steps to a frame in the second.
        int frames = (int)Math.Round(10 / dt), most = 0;
        for (int i = 0; i < frames; i++)
        {
            int before = steady.Steps;
            rig.Loop.RunFrames(1, dt);
            most = Math.Max(most, steady.Steps - before);
        }
        Assert.Equal(600, steady.Steps);
        Assert.Equal(10f, steady.Seconds, 3);
        // At 144 frames a second a frame holds less than one step, hence the 0 in the data, but
        // some frames still have to run one. Math.Max lifts that expectation to 1.
        Assert.Equal(Math.Max(1, mostInOneFrame), most);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var rig = new Rig();
        // Warm-up: one-time allocations of the first frames must be over before the measuring
        // starts.
        rig.Loop.RunFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Loop.RunFrames(100);
        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void UnevenFramesKeepTheRemainderAcrossFrames()
    {
        var rig = new Rig();
        var perFrame = new List<long>();
        // Traced with 0.02 s ticks: 0.049 s holds two ticks and leaves 0.009 s, the next 0.011 s
        // completes the third exactly at 0.060 s, and 0.130 s holds six. Dropping the remainder
        // after a frame would lose that third tick.
        foreach (double dt in new[] { 0.005, 0.013, 0.031, 0.011, 0.070 })
        {
            long before = rig.Loop.TickCount;
            rig.Loop.RunFrames(1, dt);
            perFrame.Add(rig.Loop.TickCount - before);
        }
        // cumulative 0.005, 0.018, 0.049, 0.060, 0.130 seconds
        Assert.Equal(new long[] { 0, 0, 2, 1, 3 }, perFrame);
    }

    [Fact]
    public void AStallCatchesUpOnlyToTheCapAndDropsTheRest()
    {
        var rig = new Rig();
        rig.Loop.RunFrames(1, 5.0);
        // Five seconds would be 250 ticks. The cap lets 10 run, and the following second adds just
        // its own 50, which shows that the other 240 were not carried over.
        Assert.Equal(10, rig.Loop.TickCount);
        rig.Loop.RunFrames(60, 1.0 / 60);
        Assert.Equal(60, rig.Loop.TickCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(62)]
    public void RunTicksRunsExactlyThatManyMore(int n)
    {
        var rig = new Rig();
        rig.Loop.RunFrames(1, 0.013);   // leaves part of a tick in hand
        rig.Loop.RunTicks(n);
        // The 0.013 s frame is too short for a tick, so the counter stands at 0 before RunTicks.
        // The part tick in hand must not add one to n, and the 62 case shows that the catch-up cap
        // of 10 does not limit this call.
        Assert.Equal(n, rig.Counter.Ticks);
    }

    [Fact]
    public void AFailingActionIsReportedAndTheLoopGoesOn()
    {
        var rig = new Rig();
        rig.Loop.RunFrames(1);
        // Placed at the origin with a size of 100 by 100, so the tap at 50, 50 lands on it.
        var button = new Button("bad") { Width = 100, Height = 100 };
        button.Clicked += () => throw new InvalidOperationException("boom");
        rig.Scenes.Current!.Root.Add(button);
        var router = new InputRouter(() => rig.Scenes.Current?.Root);
        int later = 0;

        rig.Loop.PostInput(() => router.Tap(50, 50));
        // Queued behind the failing tap: it runs only if the exception does not end the handling
        // of input.
        rig.Loop.PostInput(() => later++);
        rig.Loop.RunFrames(60);

        Assert.Equal(1, later);
        Assert.Equal(50, rig.Counter.Ticks);   // 61 frames: 1.0167 s
        Assert.Equal(61, rig.Counter.Frames);
        var e = Assert.Single(rig.Entries, x => x.Kind == LogKind.Exception);
        // The logged text is the exception's type and message, with no stack trace in it.
        Assert.Equal("System.InvalidOperationException: boom", e.Text);
    }

    [Fact]
    public void AFailingComponentDoesNotStopTheOthers()
    {
        var rig = new Rig();
        rig.Loop.RunFrames(1);
        rig.Scenes.Current!.AddComponent(new Failing());
        var after = rig.Scenes.Current.AddComponent(new Counter());
        rig.Loop.RunTicks(3);
        Assert.Equal(3, after.Ticks);
        // One exception comes from each of the 3 ticks and one from each frame after the first,
        // which ran before the failing component was added.
        Assert.Equal(3 + rig.Loop.FrameCount - 1, rig.Entries.Count(x => x.Kind == LogKind.Exception));
    }

    private sealed class Failing : IFixedTick, IFrameStep
    {
        public void FixedTick() => throw new InvalidOperationException("tick");
        public void FrameStep(float deltaSeconds) => throw new InvalidOperationException("frame");
    }
}
