namespace Xiake.Game.Platform;

/// <summary>How the player has the window: in front, behind others or minimized.</summary>
public enum WindowShown { Focused, Unfocused, Minimized }

/// <summary>
/// The host's frames: when the next one starts and whether it is drawn. A frame is drawn only
/// when what it shows changed; the window keeps the last picture otherwise.
/// <list type="bullet">
/// <item>Focused, for <see cref="LivelyTime"/> after the player's last input or the window's
/// return: frames at the display's rate (<see cref="DefaultRate"/> when it is not known),
/// every change drawn.</item>
/// <item>Focused, the game playing on its own (the battles replaying): the idle rate
/// (<see cref="DefaultIdleRate"/>) of frames a second, every change drawn.</item>
/// <item>Behind other windows or minimized: <see cref="BackgroundFrame"/> apart, and no
/// picture, except behind others when the window was uncovered or resized.</item>
/// </list>
/// The loop's ticks, the connection and the battles keep their pace in every case: the loop
/// runs on the clock, whatever the frames. Input, or the window coming back, brings the
/// display's rate and a picture at once.
/// </summary>
public sealed class FramePacer
{
    public const double DefaultRate = 60;
    public const double DefaultIdleRate = 10;
    public static readonly TimeSpan LivelyTime = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan BackgroundFrame = TimeSpan.FromMilliseconds(200);

    /// <summary>The loop's <see cref="EngineLoop.MaxCatchUpTicks"/> these frames need: twice the longest frame's ticks.</summary>
    public static int CatchUpTicks => (int)Math.Ceiling(2 * BackgroundFrame / EngineLoop.FixedStep);

    // The host's waits are whole milliseconds, so frames may start up to one early.
    private static readonly TimeSpan WaitGrain = TimeSpan.FromMilliseconds(1);

    // How far a frame may start from its plan and still count as on time.
    private static TimeSpan Slack(TimeSpan frame) => frame / 10 > WaitGrain * 2 ? frame / 10 : WaitGrain * 2;

    private WindowShown _shown = WindowShown.Focused;
    // Invalid: the picture is wanted whatever the look (uncovered, resized, shown anew);
    // stale: the look changed since the last picture.
    private bool _invalid = true, _stale;
    private TimeSpan? _lastDrawn, _livelyUntil, _nextStart;
    private long _inputSeen;

    /// <param name="displayRate">The display's refresh rate, 0 or less when it is not known.</param>
    /// <param name="idleRate">Frames a second while the game plays on its own.</param>
    public FramePacer(double displayRate, double idleRate = DefaultIdleRate)
    {
        FollowDisplayRate(displayRate);
        IdleFrame = TimeSpan.FromSeconds(1 / idleRate);
    }

    public TimeSpan DisplayFrame { get; private set; }
    public TimeSpan IdleFrame { get; }

    /// <summary>The display's rate became known or changed (the window moved to another screen).</summary>
    public void FollowDisplayRate(double displayRate) => DisplayFrame = TimeSpan.FromSeconds(1 / (displayRate > 0 ? displayRate : DefaultRate));

    /// <summary>The picture is wanted again whatever the tree says (the window was uncovered or resized).</summary>
    public void Invalidate() => _invalid = true;

    /// <summary>Whether the player gave input lately: frames then come at the display's rate.</summary>
    public bool Lively(TimeSpan now) => _shown == WindowShown.Focused && _livelyUntil is { } until && now < until;

    /// <summary>The time between frames now: <see cref="WaitAfterFrame"/> spaces them so.</summary>
    public TimeSpan Frame(TimeSpan now) => _shown != WindowShown.Focused ? BackgroundFrame : Lively(now) ? DisplayFrame : IdleFrame;

    /// <summary>Whether the look of a frame shown so is worth recording: only a focused window's changes are drawn.</summary>
    public static bool WantsLook(WindowShown shown) => shown == WindowShown.Focused;

    /// <summary>
    /// Whether the frame begun at <paramref name="now"/> is drawn, given whether its look changed
    /// since the frame recorded before and the loop's count of input handled so far.
    /// </summary>
    public bool ShouldDraw(TimeSpan now, WindowShown shown, bool lookChanged, long inputHandled)
    {
        if (shown != _shown)
        {
            _shown = shown;
            _invalid = true;
            _lastDrawn = null;
            // Back in front: the display's rate at once, as after input.
            if (shown == WindowShown.Focused) BecomeLively(now);
        }
        if (inputHandled != _inputSeen)
        {
            _inputSeen = inputHandled;
            BecomeLively(now);
        }
        _stale |= lookChanged;
        bool wanted = shown switch
        {
            WindowShown.Minimized => false,
            WindowShown.Unfocused => _invalid,
            // Frames run back to back for pending work, or woken early by an event, keep the pictures' spacing.
            _ => _invalid || (_stale && (_lastDrawn is not { } last || now - last >= Frame(now) - Slack(Frame(now)))),
        };
        if (!wanted) return false;
        _invalid = _stale = false;
        _lastDrawn = now;
        return true;
    }

    // Frames become closer: the next is planned from this frame's start, so that a long frame
    // (the first in front, or one answering input) is followed at once, not a whole frame later.
    private void BecomeLively(TimeSpan now)
    {
        _livelyUntil = now + LivelyTime;
        if (_nextStart is not { } planned || planned > now + DisplayFrame) _nextStart = now;
    }

    /// <summary>
    /// How long to wait, at <paramref name="now"/> when a frame's work (and its present) is done,
    /// before the next frame starts. Frames are spaced from the one planned before, so that
    /// waking a little early or late (waits are whole milliseconds) keeps the rate, and a frame
    /// woken well before its time by an event keeps the plan; a frame that ran long starts the
    /// next at once, and so does one that left work pending (messages are taken one a frame).
    /// A wait shorter than a tenth of a frame (or two of the waits' milliseconds)
    /// is skipped: a present that waits for the display has already spaced the frames.
    /// </summary>
    public TimeSpan WaitAfterFrame(TimeSpan now, bool workPending = false)
    {
        if (workPending)
        {
            _nextStart = now;
            return TimeSpan.Zero;
        }
        TimeSpan frame = Frame(now), slack = Slack(frame);
        TimeSpan next = _nextStart is { } planned && planned - now > slack ? planned : (_nextStart ?? now) + frame;
        TimeSpan wait = next - now;
        if (wait < slack)
        {
            _nextStart = now;
            return TimeSpan.Zero;
        }
        if (wait > frame + slack)
        {
            // Frames just became closer (input, the window back in front): space from now.
            next = now + frame;
            wait = frame;
        }
        _nextStart = next;
        return wait;
    }
}
