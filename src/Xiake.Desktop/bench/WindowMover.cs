using System.Runtime.InteropServices;
using Xiake.Desktop.Input;

namespace Xiake.Desktop.Bench;

// What the idle bench does to the game's window as a player would: another window takes the
// keyboard (X11: a one-pixel window of its own, given the input focus), the window goes away
// (hidden, as a window manager's minimize unmaps it) and comes back with the focus.
public sealed class WindowMover : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SdlWindowCall(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SdlFocus(IntPtr window);

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);
    [DllImport("libX11.so.6")] private static extern int XMapWindow(IntPtr display, IntPtr window);
    [DllImport("libX11.so.6")] private static extern int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, nuint time);
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, int discard);
    [DllImport("libX11.so.6")] private static extern int XDestroyWindow(IntPtr display, IntPtr window);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);

    private const int RevertToParent = 2;

    private readonly IntPtr _game;
    private readonly SdlFocus? _focus;
    private readonly SdlWindowCall? _show, _hide;
    private IntPtr _display, _other;

    public WindowMover(IntPtr gameWindow)
    {
        _game = gameWindow;
        _focus = SdlEvents.Export<SdlFocus>("SDL_SetWindowInputFocus");
        _show = SdlEvents.Export<SdlWindowCall>("SDL_ShowWindow");
        _hide = SdlEvents.Export<SdlWindowCall>("SDL_HideWindow");
    }

    /// <summary>Gives the game's window the focus (under a bare X server it may only have the pointer's).</summary>
    public void FocusGame() => _focus?.Invoke(_game);

    /// <summary>Another window takes the focus; false where that cannot be done (no X11).</summary>
    public bool FocusElsewhere()
    {
        try
        {
            if (_display == IntPtr.Zero)
            {
                _display = XOpenDisplay(IntPtr.Zero);
                if (_display == IntPtr.Zero) return false;
                _other = XCreateSimpleWindow(_display, XDefaultRootWindow(_display), 0, 0, 1, 1, 0, 0, 0);
                XMapWindow(_display, _other);
                XSync(_display, 0);
                // The window is viewable once the server has mapped it.
                Thread.Sleep(100);
            }
            XSetInputFocus(_display, _other, RevertToParent, 0);
            XSync(_display, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public void Hide() => _hide?.Invoke(_game);

    public void ShowAndFocus()
    {
        _show?.Invoke(_game);
        FocusGame();
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XDestroyWindow(_display, _other);
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
