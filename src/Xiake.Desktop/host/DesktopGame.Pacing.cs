using Xiake.Desktop.Cli;
using Xiake.Desktop.Render;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// A played window's frames are paced and drawn only when their picture changed (the rule is
// FramePacer's); the screenshot and the frame bench draw every frame, as fast as they can.
public sealed partial class DesktopGame
{
    private readonly LookRecorder _look = new();
    private FramePacer? _pacer;
    private WindowWatch? _window;
    private WindowShown _shown = WindowShown.Focused;
    private TimeSpan _waited;

    private bool Paced => _options.Mode is RunMode.Window or RunMode.IdleBench;

    private void StartPacing()
    {
        if (!Paced) return;
        // MonoGame's own sleep when the window is not active would hold up waking for its return.
        InactiveSleepTime = TimeSpan.Zero;
        _window = new WindowWatch(Window.Handle);
        double rate = _window.RefreshRate();
        _pacer = new FramePacer(rate);
        Platform.Loop.MaxCatchUpTicks = Math.Max(Platform.Loop.MaxCatchUpTicks, FramePacer.CatchUpTicks);
        Log.Info(rate > 0 ? $"frames paced at the display's {rate} Hz" : $"display rate unknown: frames paced at {FramePacer.DefaultRate} Hz");
    }

    // After the loop's frame: a frame that would show what the window shows already is not drawn.
    private void DecideDrawing()
    {
        // The frame bench draws every frame, but its frames record the look as played ones do.
        if (_bench != null) LookChanged();
        if (_pacer == null || _window == null) return;
        if (_window.TakeUncovered()) _pacer.Invalidate();
        if (_window.TakeDisplayChanged()) _pacer.FollowDisplayRate(_window.RefreshRate());
        _shown = _window.Shown(IsActive);
        var now = _clock.Elapsed;
        // Unrecorded frames are no change: the next recorded one is compared with the last recorded.
        bool changed = FramePacer.WantsLook(_shown) && LookChanged();
        if (_pacer.ShouldDraw(now, _shown, changed, Platform.Loop.InputHandled)) return;
        SuppressDraw();
        WaitForNextFrame();
    }

    private void WaitForNextFrame()
    {
        if (_pacer == null || _window == null) return;
        // Between frames at the display's rate a plain sleep; longer waits end at an event.
        var now = _clock.Elapsed;
        _waited = _pacer.WaitAfterFrame(now, Platform.Loop.HasPendingWork);
        _window.Wait(_waited, untilEvent: !_pacer.Lively(now));
    }

    // Everything the renderer draws from: the tree, the window's size, the focused entry and its
    // caret, the open option list, and the pictures made (one is drawn flat in the frame that
    // asks for it first, and properly in the next).
    private bool LookChanged()
    {
        _look.Begin();
        _look.AddTree(Platform.Scenes.Current?.Root);
        var pp = GraphicsDevice.PresentationParameters;
        _look.Add(pp.BackBufferWidth);
        _look.Add(pp.BackBufferHeight);
        var input = Platform.Input;
        _look.AddIdentity(input.Focused);
        _look.Add(input.Focused is { IsFocused: true } && TreeRenderer.CaretShown(_clock.Elapsed.TotalSeconds));
        _look.AddIdentity(input.OpenDropdown);
        _look.Add(_pictures!.MadeCount);
        return _look.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        WaitForNextFrame();
    }

    private void StopPacing() => _window?.Dispose();
}
