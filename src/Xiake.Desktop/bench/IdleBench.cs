using System.Text.Json;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Bench;

// A played window measured as a player leaves it: a scripted start (connect, the login reply,
// every main-menu entry opened, each tap 1.5 s after the one before) timed for its longest gap
// between two frames, then the CPU and memory of idle play in front, behind another window and
// minimized, each over the same seconds, and how soon the window is drawn when it comes back.
// The default MonoGame window's CPU and memory over those seconds, in a second process, are
// the floor the figures are given against.
public sealed class IdleBench(double seconds, WindowMover mover)
{
    private enum Phase { Script, WarmUp, Focused, Unfocused, Minimized, Back, Done }

    private static readonly TimeSpan TapGap = TimeSpan.FromSeconds(1.5), LoginWait = TimeSpan.FromSeconds(15),
        WarmUp = TimeSpan.FromSeconds(3), Settle = TimeSpan.FromSeconds(1), BackTime = TimeSpan.FromSeconds(1),
        BackWait = TimeSpan.FromSeconds(5);

    private readonly TimeSpan _measured = TimeSpan.FromSeconds(seconds);
    private readonly Dictionary<Phase, Stretch> _stretches = [];
    private Phase _phase = Phase.Script;
    private TimeSpan _phaseStart, _lastFrame, _lastTap, _backAt;
    private TimeSpan? _firstFrame, _backDrawn;
    private double _longestGapMs, _longestBusyMs, _longestBusyAfterScriptMs;
    private int _tapped, _backFrames;
    private bool _loggedIn, _windowMoved;
    private CpuWindow? _cpu;
    private int _frames, _draws;
    private WindowShown _shownAtEnd;

    public bool Done => _phase == Phase.Done;

    private sealed record Stretch(double CpuSeconds, double WallSeconds, double ResidentMiB, double FramesPerSecond, double DrawsPerSecond, string Shown);

    // waited: how long the pacing slept before this frame (not a stall).
    public void FrameStarted(TimeSpan now, TimeSpan waited, WindowShown shown, bool loggedIn, IReadOnlyList<Button>? menu, Action<Button> tap)
    {
        if (_firstFrame == null)
        {
            _firstFrame = _phaseStart = _lastFrame = _lastTap = now;
        }
        double gapMs = (now - _lastFrame).TotalMilliseconds, busyMs = gapMs - waited.TotalMilliseconds;
        _lastFrame = now;
        // The bench's own waits for the window's moves are no stall of the game's.
        if (_windowMoved)
        {
            _windowMoved = false;
            busyMs = 0;
        }
        if (_phase == Phase.Script)
        {
            _longestGapMs = Math.Max(_longestGapMs, gapMs);
            _longestBusyMs = Math.Max(_longestBusyMs, busyMs);
        }
        else _longestBusyAfterScriptMs = Math.Max(_longestBusyAfterScriptMs, busyMs);
        _frames++;
        _shownAtEnd = shown;
        TimeSpan inPhase = now - _phaseStart;
        switch (_phase)
        {
            case Phase.Script:
                _loggedIn |= loggedIn;
                if (!_loggedIn || menu == null)
                {
                    if (inPhase > LoginWait) Next(Phase.WarmUp, now);
                }
                else if (now - _lastTap >= TapGap)
                {
                    if (_tapped == menu.Count) Next(Phase.WarmUp, now);
                    else tap(menu[_tapped++]);
                    _lastTap = now;
                }
                break;
            case Phase.WarmUp:
                if (inPhase >= WarmUp) Next(Phase.Focused, now);
                break;
            case Phase.Focused or Phase.Unfocused or Phase.Minimized:
                if (_cpu == null && inPhase >= (_phase == Phase.Focused ? TimeSpan.Zero : Settle)) StartMeasuring();
                if (_cpu == null || _cpu.Elapsed < _measured) break;
                var use = _cpu.Stop();
                _stretches[_phase] = new Stretch(use.CpuSeconds, use.WallSeconds, use.ResidentMiB,
                    Math.Round(_frames / use.WallSeconds, 1), Math.Round(_draws / use.WallSeconds, 1), shown.ToString());
                _cpu = null;
                _windowMoved = true;
                if (_phase == Phase.Focused && mover.FocusElsewhere()) Next(Phase.Unfocused, now);
                else if (_phase != Phase.Minimized) { mover.Hide(); Next(Phase.Minimized, now); }
                else { mover.ShowAndFocus(); _backAt = now; Next(Phase.Back, now); }
                break;
            case Phase.Back:
                if (_backDrawn is { } drawn && now - drawn >= BackTime || inPhase >= BackWait) Next(Phase.Done, now);
                else if (_backDrawn != null) _backFrames++;
                break;
        }
    }

    public void Drawn(TimeSpan now)
    {
        _draws++;
        if (_phase == Phase.Back) _backDrawn ??= now;
    }

    private void StartMeasuring()
    {
        _cpu = new CpuWindow();
        _frames = _draws = 0;
    }

    private void Next(Phase phase, TimeSpan now)
    {
        _phase = phase;
        _phaseStart = now;
        if (phase == Phase.WarmUp) mover.FocusGame();
    }

    public string Report(CpuWindow.Use? floor, int windowWidth, int windowHeight)
    {
        double? Ratio(Phase phase) => floor is { CpuSeconds: > 0 } f && _stretches.TryGetValue(phase, out var s) ? Math.Round(s.CpuSeconds / f.CpuSeconds, 3) : null;
        return JsonSerializer.Serialize(new
        {
            seconds,
            window = $"{windowWidth}x{windowHeight}",
            loggedIn = _loggedIn,
            menuEntriesOpened = _tapped,
            // From the first frame to the end of the scripted start.
            longestFrameGapMs = Math.Round(_longestGapMs, 1),
            longestBusyFrameMs = Math.Round(_longestBusyMs, 1),
            longestBusyFrameAfterStartMs = Math.Round(_longestBusyAfterScriptMs, 1),
            idle = _stretches.GetValueOrDefault(Phase.Focused),
            unfocused = _stretches.GetValueOrDefault(Phase.Unfocused),
            minimized = _stretches.GetValueOrDefault(Phase.Minimized),
            defaultWindow = floor,
            idleCpuRatio = Ratio(Phase.Focused),
            unfocusedCpuRatio = Ratio(Phase.Unfocused),
            minimizedCpuRatio = Ratio(Phase.Minimized),
            residentRatio = floor is { ResidentMiB: > 0 } r && _stretches.TryGetValue(Phase.Focused, out var idle) ? Math.Round(idle.ResidentMiB / r.ResidentMiB, 2) : (double?)null,
            // From the window shown and focused again to its first picture, and the frames of the second after.
            backFirstDrawMs = _backDrawn is { } drawn ? Math.Round((drawn - _backAt).TotalMilliseconds, 1) : (double?)null,
            backFramesPerSecond = _backFrames,
            shownAtEnd = _shownAtEnd.ToString(),
        });
    }
}
