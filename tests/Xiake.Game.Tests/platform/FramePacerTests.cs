/*
 * Checks when FramePacer wants a picture drawn and how long it waits between frames, with the
 * window focused, unfocused or minimized. Most tests go through Host, which imitates a window's
 * main loop on a manual clock: post input, run the loop's frame, ask ShouldDraw, spend some work
 * time, then advance by WaitAfterFrame. Count measures the frames and draws of one stretch while
 * clock, loop and pacer keep their state, so a test can first bring the host into a mode and then
 * measure it. The last two tests call the pacer directly with exact times.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class FramePacerTests
{
    // The host's frames on a manual clock: the loop's frame, the draw decision, some work, then
    // the pacer's wait, cut to whole milliseconds as the host's sleeps are.
    // Received messages, taken one a frame.
    private sealed class Inbox : IFrameStep, IPendingWork
    {
        public int Waiting;
        /// <summary>
        /// Takes one message a frame and stops at zero, so emptying the inbox needs as many frames
        /// as there are messages.
        /// </summary>
        public void FrameStep(float deltaSeconds) { if (Waiting > 0) Waiting--; }
        public bool HasPendingWork => Waiting > 0;
    }

    private sealed class Host
    {
        public readonly Inbox Inbox = new();
        public readonly ManualClock Clock = new();
        public readonly FramePacer Pacer;
        public readonly EngineLoop Loop;
        public int Frames, Draws;
        public double WorkSeconds = 0.0002;
        // A present that waits for the display's next refresh, at this rate.
        public double VerticalSync;

        public Host(double displayRate = 0)
        {
            var log = new GameLog();
            var scenes = new SceneManager(log);
            scenes.Register("chat", () =>
            {
                var scene = new Scene("chat");
                scene.AddComponent(Inbox);
                return scene;
            });
            scenes.Load("chat");
            // A hidden window gets about five frames a second, so one frame has to make up some 10
            // ticks of 0.02 s. With a lower cap the loop would drop time and the tick pace test
            // would fail.
            Loop = new EngineLoop(Clock, scenes, log) { MaxCatchUpTicks = FramePacer.CatchUpTicks };
            Pacer = new FramePacer(displayRate);
        }

        public void Run(double seconds, WindowShown shown, bool changes = true, double inputEvery = 0)
        {
            // The end is counted from the present clock time, so runs can follow one another. The
            // first input, if any, is due at once.
            TimeSpan end = Clock.Now + TimeSpan.FromSeconds(seconds), nextInput = Clock.Now;
            while (Clock.Now < end)
            {
                if (inputEvery > 0 && Clock.Now >= nextInput)
                {
                    Loop.PostInput(() => { });
                    // Stepped from the planned time and not from now, so a late frame does not
                    // shift the later inputs.
                    nextInput += TimeSpan.FromSeconds(inputEvery);
                }
                Loop.Frame();
                Frames++;
                // The draw decision comes after the loop's frame, so input handled in this frame
                // already counts for it.
                if (Pacer.ShouldDraw(Clock.Now, shown, changes, Loop.InputHandled)) Draws++;
                Clock.Advance(WorkSeconds);
                // Moves on to the next whole refresh. At 59.9 a second and 0.020 s, 1.198
                // refreshes have passed, so the clock goes to 2 / 59.9 = 0.0334 s.
                if (VerticalSync > 0) Clock.Advance(Math.Ceiling(Clock.Now.TotalSeconds * VerticalSync) / VerticalSync - Clock.Now.TotalSeconds);
                // Rounding down makes a wait up to 1 ms short, and the frame counts the tests
                // expect hold only if the pacer evens that out over later frames.
                Clock.Advance(Math.Floor(Pacer.WaitAfterFrame(Clock.Now, Loop.HasPendingWork).TotalMilliseconds) / 1000);
            }
            // The time waited after the last frame counts too.
            Loop.Frame();
        }

        public (int Frames, int Draws) Count(Action run)
        {
            // Only the two counters are reset; the pacer still knows what it drew last and how
            // long ago input came.
            Frames = Draws = 0;
            run();
            return (Frames, Draws);
        }
    }

    [Fact]
    public void AStillPictureIsDrawnOnceAndThenNotAgain()
    {
        var host = new Host();
        host.Run(0.5, WindowShown.Focused, changes: false);
        Assert.Equal(1, host.Draws);
        Assert.Equal(0, host.Count(() => host.Run(5, WindowShown.Focused, changes: false)).Draws);
        // Nothing in the look changes after this, so the one further picture can come only from
        // the invalidation.
        host.Pacer.Invalidate();
        Assert.Equal(1, host.Count(() => host.Run(1, WindowShown.Focused, changes: false)).Draws);
    }

    [Theory]
    [InlineData(0, 60)]      // the display's rate not known
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    public void WithInputEveryChangeIsDrawnAtTheDisplaysRate(double displayRate, int perSecond)
    {
        var host = new Host(displayRate);
        // Input every half second keeps the pacer at the display's rate for the whole ten seconds;
        // without it the rate would fall to the idle one.
        var (frames, draws) = host.Count(() => host.Run(10, WindowShown.Focused, inputEvery: 0.5));
        Assert.InRange(frames, perSecond * 10 - 2, perSecond * 10 + 1);
        Assert.Equal(frames, draws);
    }

    [Fact]
    public void TheGamePlayingOnItsOwnIsDrawnAtTheIdleRateAndInputBringsTheDisplaysRateAtOnce()
    {
        var host = new Host();
        // Runs past the lively time with no input, so the count that follows sees the idle rate
        // alone.
        host.Run(FramePacer.LivelyTime.TotalSeconds + 0.5, WindowShown.Focused);
        var idle = host.Count(() => host.Run(10, WindowShown.Focused));
        Assert.InRange(idle.Draws, 10 * FramePacer.DefaultIdleRate - 1, 10 * FramePacer.DefaultIdleRate + 1);
        Assert.Equal(idle.Frames, idle.Draws);

        // A single input is enough to bring about 60 draws in the next second.
        host.Loop.PostInput(() => { });
        var lively = host.Count(() => host.Run(1, WindowShown.Focused));
        Assert.InRange(lively.Draws, 58, 61);
    }

    [Fact]
    public void BehindOtherWindowsOrMinimizedNoPictureButForAnUncoveredWindow()
    {
        var host = new Host();
        var unfocused = host.Count(() => host.Run(20, WindowShown.Unfocused));
        // Five frames a second over 20 s, one every 200 ms, so the loop keeps running while only
        // the first frame is drawn.
        Assert.InRange(unfocused.Frames, 99, 101);
        Assert.Equal(1, unfocused.Draws);
        host.Pacer.Invalidate();
        Assert.Equal(1, host.Count(() => host.Run(1, WindowShown.Unfocused)).Draws);
        // The look is still reported as changed here, yet a minimized window gets no picture.
        var minimized = host.Count(() => host.Run(20, WindowShown.Minimized));
        Assert.InRange(minimized.Frames, 99, 101);
        Assert.Equal(0, minimized.Draws);
    }

    [Fact]
    public void BackInFrontTheWindowIsDrawnAtOnceAndAtTheDisplaysRate()
    {
        var host = new Host();
        // Run with no change in the look, so the draws asserted below come from the window's new
        // state alone.
        host.Run(5, WindowShown.Minimized, changes: false);
        Assert.True(host.Pacer.ShouldDraw(host.Clock.Now, WindowShown.Focused, lookChanged: false, host.Loop.InputHandled));
        Assert.Equal(host.Pacer.DisplayFrame, host.Pacer.Frame(host.Clock.Now));
        // Minimized to behind others: the picture may be gone, so it is drawn again.
        host.Run(1, WindowShown.Minimized, changes: false);
        Assert.True(host.Pacer.ShouldDraw(host.Clock.Now, WindowShown.Unfocused, lookChanged: false, host.Loop.InputHandled));
    }

    [Theory]
    [InlineData(WindowShown.Focused, 0.0)]
    [InlineData(WindowShown.Focused, 0.3)]
    [InlineData(WindowShown.Unfocused, 0.0)]
    [InlineData(WindowShown.Minimized, 0.0)]
    public void TheLoopsTicksKeepTheirPaceWhateverIsDrawn(WindowShown shown, double inputEvery)
    {
        var host = new Host();
        long before = host.Loop.TickCount;
        host.Run(20, shown, inputEvery: inputEvery);
        // 20 s hold 1000 ticks. One fewer is allowed, since the last part of a tick may still be
        // in hand.
        Assert.InRange(host.Loop.TickCount - before, 20 * EngineLoop.TicksPerSecond - 1, 20 * EngineLoop.TicksPerSecond);
    }

    [Theory]
    [InlineData(WindowShown.Focused, 11)]
    [InlineData(WindowShown.Minimized, 0)]
    public void WaitingMessagesAreTakenFrameAfterFrameWithoutWaitingOrMorePictures(WindowShown shown, int mostDraws)
    {
        var host = new Host();
        // Lets the lively time pass first, so the messages arrive while the pacer is at its slow
        // rate.
        host.Run(FramePacer.LivelyTime.TotalSeconds + 1, shown, changes: false);
        host.Inbox.Waiting = 500;
        var (frames, draws) = host.Count(() => host.Run(1, shown));
        Assert.Equal(0, host.Inbox.Waiting);
        // At 0.2 ms of work a frame, 500 messages take about 0.1 s if no wait comes between them.
        // The rest of the second adds a few frames at the usual pace, hence more than 500.
        Assert.True(frames > 500, $"{frames} frames");
        Assert.InRange(draws, 0, mostDraws);
    }

    [Fact]
    public void APresentThatWaitedForTheDisplayIsNotWaitedForAgain()
    {
        var host = new Host { VerticalSync = 59.9 };
        var (frames, draws) = host.Count(() => host.Run(10, WindowShown.Focused, inputEvery: 0.5));
        // Ten seconds at 59.9 refreshes hold 599 of them. A further wait that ran past the next
        // refresh would lose it and bring the count down.
        Assert.InRange(frames, 598, 600);
        Assert.Equal(frames, draws);
    }

    [Fact]
    public void AFrameWokenEarlyByAnEventKeepsThePlan()
    {
        static TimeSpan Ms(int ms) => TimeSpan.FromMilliseconds(ms);
        var pacer = new FramePacer(0);
        pacer.ShouldDraw(Ms(0), WindowShown.Unfocused, true, 0);
        Assert.Equal(Ms(200), pacer.WaitAfterFrame(Ms(2)));
        // Woken 40 ms into the wait by an event that is not input: the next frame still at 202 ms.
        Assert.False(pacer.ShouldDraw(Ms(40), WindowShown.Unfocused, true, 0));
        Assert.Equal(Ms(160), pacer.WaitAfterFrame(Ms(42)));
        pacer.ShouldDraw(Ms(202), WindowShown.Unfocused, true, 0);
        // The frame came on plan at 202 ms, so the next is due at 402 ms, and 402 - 204 = 198.
        // Counting from the end of the work would let the rate drift.
        Assert.Equal(Ms(198), pacer.WaitAfterFrame(Ms(204)));
    }

    [Theory]
    // Back in front 40 ms into a wait behind others; the frame's work ends at the given time.
    [InlineData(45, 11.67)]
    [InlineData(70, 0)]
    public void AFrameThatBringsTheDisplaysRateIsFollowedAFrameAfterItsStart(int workDoneMs, double waitMs)
    {
        static TimeSpan Ms(double ms) => TimeSpan.FromMilliseconds(ms);
        var pacer = new FramePacer(0);
        pacer.ShouldDraw(Ms(0), WindowShown.Unfocused, true, 0);
        // The result is not needed, but the call sets the plan for 202 ms that the return to the
        // front has to override.
        pacer.WaitAfterFrame(Ms(2));
        Assert.True(pacer.ShouldDraw(Ms(40), WindowShown.Focused, false, 0));
        // The frame began at 40 ms and a display frame lasts 16.67 ms, so the next is due at 56.67
        // ms: 11.67 ms after 45, and already past at 70, where the wait is zero and not negative.
        Assert.Equal(waitMs, pacer.WaitAfterFrame(Ms(workDoneMs)).TotalMilliseconds, 0.01);
    }
}
