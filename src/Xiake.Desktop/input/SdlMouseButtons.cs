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

    private readonly Queue<Press> _presses = new();
    private readonly SdlEvents.Watch _filter;
    private readonly SdlEvents.WatchCall _remove;

    private SdlMouseButtons(SdlEvents.WatchCall add, SdlEvents.WatchCall remove)
    {
        // Kept in a field: SDL holds the pointer for as long as the watch is on.
        _filter = OnEvent;
        _remove = remove;
        add(_filter, IntPtr.Zero);
    }

    // Null where the SDL library MonoGame loaded cannot be found; the frame's mouse state serves then.
    public static SdlMouseButtons? TryAttach(Action<string> log)
    {
        if (SdlEvents.Call("SDL_AddEventWatch") is { } add && SdlEvents.Call("SDL_DelEventWatch") is { } remove)
            return new SdlMouseButtons(add, remove);
        log("SDL's event queue not reached; the mouse is read once a frame");
        return null;
    }

    /// <summary>The presses and releases since the last call, oldest first.</summary>
    public bool TryTake(out Press press)
    {
        lock (_presses) return _presses.TryDequeue(out press);
    }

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
