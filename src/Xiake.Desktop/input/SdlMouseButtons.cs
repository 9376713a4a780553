using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Xiake.Desktop.Input;

// The left mouse button's presses and releases as SDL queues them, so that a click shorter than
// a frame is still seen: the mouse state read once a frame would show no change at all.
public sealed class SdlMouseButtons : IDisposable
{
    public readonly record struct Press(bool Down, int X, int Y);

    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    private readonly Queue<Press> _presses = new();
    private readonly EventFilter _filter;
    private readonly WatchCall _remove;

    private SdlMouseButtons(WatchCall add, WatchCall remove)
    {
        // Kept in a field: SDL holds the pointer for as long as the watch is on.
        _filter = OnEvent;
        _remove = remove;
        add(_filter, IntPtr.Zero);
    }

    // Null where the SDL library MonoGame loaded cannot be found; the frame's mouse state serves then.
    public static SdlMouseButtons? TryAttach(Action<string> log)
    {
        foreach (string name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib" })
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlMouseButtons).Assembly, null, out var sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
                || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var del)) continue;
            return new SdlMouseButtons(Marshal.GetDelegateForFunctionPointer<WatchCall>(add),
                Marshal.GetDelegateForFunctionPointer<WatchCall>(del));
        }
        log("SDL's event queue not reached; the mouse is read once a frame");
        return null;
    }

    /// <summary>The presses and releases since the last call, oldest first.</summary>
    public bool TryTake(out Press press)
    {
        lock (_presses) return _presses.TryDequeue(out press);
    }

    // SDL calls watches as events enter its queue, on the thread that pumps it (the main one).
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        Span<byte> bytes = stackalloc byte[28];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = Marshal.ReadByte(sdlEvent, i);
        if (Decode(bytes) is { } press)
            lock (_presses) _presses.Enqueue(press);
        return 1;
    }

    /// <summary>A left-button event of SDL's mouse-button layout (type, time, window, which, button, state, clicks, pad, x, y).</summary>
    public static Press? Decode(ReadOnlySpan<byte> sdlEvent)
    {
        uint type = BinaryPrimitives.ReadUInt32LittleEndian(sdlEvent);
        if (type is not (MouseButtonDown or MouseButtonUp) || sdlEvent[16] != LeftButton) return null;
        return new Press(type == MouseButtonDown, BinaryPrimitives.ReadInt32LittleEndian(sdlEvent[20..]),
            BinaryPrimitives.ReadInt32LittleEndian(sdlEvent[24..]));
    }

    public void Dispose() => _remove(_filter, IntPtr.Zero);
}
