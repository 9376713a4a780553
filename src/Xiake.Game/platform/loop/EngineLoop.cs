namespace Xiake.Game.Platform;

/// <summary>
/// One frame: scene switch, queued input, as many 50-per-second fixed ticks as the elapsed
/// time holds (at most <see cref="MaxCatchUpTicks"/>), as many 60-per-second steady frame
/// steps, then the per-frame steps. The host
/// draws after <see cref="Frame"/> returns; nothing changes state while drawing.
/// A failure in any component, action or input handler is logged and the loop goes on.
/// </summary>
public sealed partial class EngineLoop
{
    public const int TicksPerSecond = 50;
    public static readonly TimeSpan FixedStep = TimeSpan.FromSeconds(1.0 / TicksPerSecond);
    public const int SteadyFramesPerSecond = 60;
    private const float SteadyFrameSeconds = 1f / SteadyFramesPerSecond;

    private readonly IClock _clock;
    private readonly SceneManager _scenes;
    private readonly GameLog _log;
    private readonly Queue<Action> _input = new();
    // Made once: a lambda in Frame would allocate its closure every frame.
    private readonly Action _applyPending;
    private TimeSpan _last;
    private TimeSpan _accumulated;
    // Seconds not yet stepped by the steady frames (kept in seconds: 1/60 s is no whole number of ticks).
    private double _steadySeconds;

    public EngineLoop(IClock clock, SceneManager scenes, GameLog log)
    {
        _clock = clock;
        _scenes = scenes;
        _log = log;
        _applyPending = () => scenes.ApplyPending();
        _last = clock.Now;
    }

    /// <summary>Most fixed ticks run in one frame; time beyond that after a stall is dropped.</summary>
    public int MaxCatchUpTicks { get; set; } = 10;

    public long FrameCount { get; private set; }
    public long TickCount { get; private set; }

    /// <summary>Whether a component had work left for the next frame when the last one ended.</summary>
    public bool HasPendingWork { get; private set; }

    /// <summary>Input handlers run so far (taps, keys, typing): the host's pacing follows the player.</summary>
    public long InputHandled { get; private set; }

    /// <summary>Duration of the last frame, in seconds.</summary>
    public float LastFrameSeconds { get; private set; }

    /// <summary>Queues input handling (taps, keys) for the start of the next frame.</summary>
    public void PostInput(Action handler)
    {
        lock (_input) _input.Enqueue(handler);
    }

    public void Frame()
    {
        TimeSpan now = _clock.Now;
        TimeSpan delta = now > _last ? now - _last : TimeSpan.Zero;
        _last = now;
        LastFrameSeconds = (float)delta.TotalSeconds;

        Guard(_applyPending);
        DrainInput();

        _accumulated += delta;
        long due = _accumulated.Ticks / FixedStep.Ticks;
        if (due > MaxCatchUpTicks)
        {
            due = MaxCatchUpTicks;
            _accumulated = TimeSpan.FromTicks(_accumulated.Ticks % FixedStep.Ticks);
        }
        else
        {
            _accumulated -= FixedStep * due;
        }
        for (long i = 0; i < due; i++) Tick();
        StepSteadyFrames(delta);

        StepFrame(LastFrameSeconds);
        FrameCount++;
    }

    private void DrainInput()
    {
        while (true)
        {
            Action handler;
            lock (_input)
            {
                if (_input.Count == 0) return;
                handler = _input.Dequeue();
            }
            InputHandled++;
            Guard(handler);
        }
    }

    // The steps below run every tick and frame, so they allocate nothing: components come from
    // the scene's snapshot (stable while a step adds or removes components) and the tree is
    // walked by index.
    private void Tick()
    {
        if (_scenes.Current is { } scene)
        {
            foreach (object c in scene.ComponentSnapshot())
            {
                if (c is not IFixedTick t) continue;
                try { t.FixedTick(); }
                catch (Exception e) { _log.Exception(e); }
            }
        }
        TickCount++;
    }

    // Like the ticks: as many 1/60 s steps as the time holds, the same catch-up limit after a
    // stall. A thousandth of a step of slack absorbs the clock's rounding to whole ticks.
    private void StepSteadyFrames(TimeSpan delta)
    {
        _steadySeconds += delta.TotalSeconds;
        long due = (long)Math.Floor(_steadySeconds * SteadyFramesPerSecond + 1e-3);
        long most = (long)MaxCatchUpTicks * SteadyFramesPerSecond / TicksPerSecond;
        if (due > most)
        {
            due = most;
            _steadySeconds = 0;
        }
        else
        {
            _steadySeconds -= (double)due / SteadyFramesPerSecond;
        }
        if (due == 0 || _scenes.Current is not { } scene) return;
        for (long i = 0; i < due; i++)
        {
            foreach (object c in scene.ComponentSnapshot())
            {
                if (c is not ISteadyFrameStep f) continue;
                try { f.FrameStep(SteadyFrameSeconds); }
                catch (Exception e) { _log.Exception(e); }
            }
        }
    }

    private void StepFrame(float dt)
    {
        HasPendingWork = false;
        if (_scenes.Current is not { } scene) return;
        foreach (object c in scene.ComponentSnapshot())
        {
            if (c is not IFrameStep f) continue;
            try { f.FrameStep(dt); }
            catch (Exception e) { _log.Exception(e); }
        }
        StepAnimators(scene.Root, dt);
        foreach (object c in scene.ComponentSnapshot())
            if (c is IPendingWork { HasPendingWork: true }) HasPendingWork = true;
    }

    private void StepAnimators(Node node, float dt)
    {
        if (node.Animator is { } a)
        {
            try { a.Step(dt); }
            catch (Exception e) { _log.Exception(e); }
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
            _log.Exception(e);
        }
    }
}
