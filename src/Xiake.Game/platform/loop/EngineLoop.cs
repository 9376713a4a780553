namespace Xiake.Game.Platform;

/// <summary>
/// One frame: scene switch, queued input, as many 50-per-second fixed ticks as the elapsed
/// time holds (at most <see cref="MaxCatchUpTicks"/>), then the per-frame steps. The host
/// draws after <see cref="Frame"/> returns; nothing changes state while drawing.
/// A failure in any component, action or input handler is logged and the loop goes on.
/// </summary>
public sealed partial class EngineLoop
{
    public const int TicksPerSecond = 50;
    public static readonly TimeSpan FixedStep = TimeSpan.FromSeconds(1.0 / TicksPerSecond);

    private readonly IClock clock;
    private readonly SceneManager scenes;
    private readonly GameLog log;
    private readonly Queue<Action> input = new();
    // Made once: a lambda in Frame would allocate its closure every frame.
    private readonly Action applyPending;
    private TimeSpan last;
    private TimeSpan accumulated;

    public EngineLoop(IClock clock, SceneManager scenes, GameLog log)
    {
        this.clock = clock;
        this.scenes = scenes;
        this.log = log;
        applyPending = () => scenes.ApplyPending();
        last = clock.Now;
    }

    /// <summary>Most fixed ticks run in one frame; time beyond that after a stall is dropped.</summary>
    public int MaxCatchUpTicks { get; set; } = 10;

    public long FrameCount { get; private set; }
    public long TickCount { get; private set; }

    /// <summary>Duration of the last frame, in seconds.</summary>
    public float LastFrameSeconds { get; private set; }

    /// <summary>Queues input handling (taps, keys) for the start of the next frame.</summary>
    public void PostInput(Action handler)
    {
        lock (input) input.Enqueue(handler);
    }

    public void Frame()
    {
        TimeSpan now = clock.Now;
        TimeSpan delta = now > last ? now - last : TimeSpan.Zero;
        last = now;
        LastFrameSeconds = (float)delta.TotalSeconds;

        Guard(applyPending);
        DrainInput();

        accumulated += delta;
        long due = accumulated.Ticks / FixedStep.Ticks;
        if (due > MaxCatchUpTicks)
        {
            due = MaxCatchUpTicks;
            accumulated = TimeSpan.FromTicks(accumulated.Ticks % FixedStep.Ticks);
        }
        else
        {
            accumulated -= FixedStep * due;
        }
        for (long i = 0; i < due; i++) Tick();

        StepFrame(LastFrameSeconds);
        FrameCount++;
    }

    private void DrainInput()
    {
        while (true)
        {
            Action handler;
            lock (input)
            {
                if (input.Count == 0) return;
                handler = input.Dequeue();
            }
            Guard(handler);
        }
    }

    // The steps below run every tick and frame, so they allocate nothing: components come from
    // the scene's snapshot (stable while a step adds or removes components) and the tree is
    // walked by index.
    private void Tick()
    {
        if (scenes.Current is { } scene)
        {
            foreach (object c in scene.ComponentSnapshot())
            {
                if (c is not IFixedTick t) continue;
                try { t.FixedTick(); }
                catch (Exception e) { log.Exception(e); }
            }
        }
        TickCount++;
    }

    private void StepFrame(float dt)
    {
        if (scenes.Current is not { } scene) return;
        foreach (object c in scene.ComponentSnapshot())
        {
            if (c is not IFrameStep f) continue;
            try { f.FrameStep(dt); }
            catch (Exception e) { log.Exception(e); }
        }
        StepAnimators(scene.Root, dt);
    }

    private void StepAnimators(Node node, float dt)
    {
        if (node.Animator is { } a)
        {
            try { a.Step(dt); }
            catch (Exception e) { log.Exception(e); }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) StepAnimators(children[i], dt);
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            log.Exception(e);
        }
    }
}
