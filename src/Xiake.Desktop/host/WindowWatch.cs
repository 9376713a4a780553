using System.Runtime.InteropServices;
using Xiake.Desktop.Input;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// The window as the frame pacing needs it, from the SDL library MonoGame runs on: minimized or
// not, uncovered or resized since the last look (its picture is to be drawn again), the
// display's refresh rate, and a wait that an event (the window coming back, a key) ends early.
public sealed class WindowWatch : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WaitEventTimeout(IntPtr sdlEvent, int timeoutMilliseconds);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width, Height, RefreshRate;
        public IntPtr DriverData;
    }

    private const uint MinimizedFlag = 0x40, HiddenFlag = 0x8;
    private const uint WindowEventType = 0x200;
    private const int WindowEventOffset = 12;
    private const byte ShownAgain = 1, Exposed = 3, SizeChanged = 6, Restored = 9, DisplayChanged = 18;

    private readonly IntPtr _window;
    private readonly GetWindowFlags? _flags;
    private readonly WaitEventTimeout? _wait;
    private readonly GetWindowDisplayIndex? _displayIndex;
    private readonly GetCurrentDisplayMode? _displayMode;
    // Held for as long as SDL may call it.
    private readonly SdlEvents.Watch _watch;
    private readonly SdlEvents.WatchCall? _remove;
    // Set by the watch, which SDL calls on the main thread as it pumps the window's events.
    private bool _uncovered, _displayChanged;

    public WindowWatch(IntPtr window)
    {
        _window = window;
        _flags = SdlEvents.Export<GetWindowFlags>("SDL_GetWindowFlags");
        _wait = SdlEvents.Export<WaitEventTimeout>("SDL_WaitEventTimeout");
        _displayIndex = SdlEvents.Export<GetWindowDisplayIndex>("SDL_GetWindowDisplayIndex");
        _displayMode = SdlEvents.Export<GetCurrentDisplayMode>("SDL_GetCurrentDisplayMode");
        _watch = OnEvent;
        if (SdlEvents.Call("SDL_AddEventWatch") is { } add && SdlEvents.Call("SDL_DelEventWatch") is { } remove)
        {
            add(_watch, IntPtr.Zero);
            _remove = remove;
        }
    }

    public WindowShown Shown(bool active)
    {
        uint flags = _flags?.Invoke(_window) ?? 0;
        if ((flags & (MinimizedFlag | HiddenFlag)) != 0) return WindowShown.Minimized;
        return active ? WindowShown.Focused : WindowShown.Unfocused;
    }

    /// <summary>Whether the window was uncovered, shown again or resized since the last call: its picture may be gone.</summary>
    public bool TakeUncovered() => TakeFlag(ref _uncovered);

    /// <summary>Whether the window went to another display since the last call.</summary>
    public bool TakeDisplayChanged() => TakeFlag(ref _displayChanged);

    /// <summary>The refresh rate of the window's display, 0 when it cannot be known.</summary>
    public double RefreshRate()
    {
        if (_displayIndex == null || _displayMode == null) return 0;
        int index = _displayIndex(_window);
        return index >= 0 && _displayMode(index, out var mode) == 0 ? mode.RefreshRate : 0;
    }

    /// <summary>Waits the given time; with <paramref name="untilEvent"/>, any event for the window ends the wait early (it stays queued).</summary>
    public void Wait(TimeSpan span, bool untilEvent)
    {
        int ms = (int)span.TotalMilliseconds;
        if (ms <= 0) return;
        if (untilEvent && _wait != null) _wait(IntPtr.Zero, ms);
        else Thread.Sleep(ms);
    }

    public void Dispose() => _remove?.Invoke(_watch, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) != WindowEventType) return 1;
        switch (Marshal.ReadByte(sdlEvent, WindowEventOffset))
        {
            case ShownAgain or Exposed or SizeChanged or Restored: _uncovered = true; break;
            case DisplayChanged: _displayChanged = true; break;
        }
        return 1;
    }

    private static bool TakeFlag(ref bool flag)
    {
        if (!flag) return false;
        flag = false;
        return true;
    }
}
