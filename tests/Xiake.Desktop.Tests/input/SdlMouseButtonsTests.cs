/*
 * Checks that SdlMouseButtons.Decode turns raw SDL event bytes into a left-button press or release
 * with its position, and gives null for other input. Event builds the bytes both tests feed it.
 */
using System.Buffers.Binary;
using Xiake.Desktop.Input;

namespace Xiake.Desktop.Tests.Input;

public sealed class SdlMouseButtonsTests
{
    /// <summary>
    /// Lays the fields out at SDL's offsets, little-endian: type at 0, timestamp at 4, button at
    /// 16, state at 17, x at 20, y at 24.
    /// </summary>
    private static byte[] Event(uint type, byte button, int x, int y)
    {
        var e = new byte[56];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        BinaryPrimitives.WriteUInt32LittleEndian(e.AsSpan(4), 12345);
        e[16] = button;
        e[17] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        return e;
    }

    // SDL_MOUSEBUTTONDOWN, SDL_MOUSEBUTTONUP, SDL_MOUSEMOTION, a key press; buttons 1 left, 3 right.
    [Theory]
    [InlineData(0x401u, 1, true)]
    [InlineData(0x402u, 1, false)]
    public void A_left_button_event_gives_its_press_and_window_position(uint type, byte button, bool down) =>
        Assert.Equal(new SdlMouseButtons.Press(down, 210, 433), SdlMouseButtons.Decode(Event(type, button, 210, 433)));

    /// <summary>
    /// The first row fails on the button alone, the other two on the event type alone.
    /// </summary>
    [Theory]
    [InlineData(0x401u, 3)]
    [InlineData(0x400u, 1)]
    [InlineData(0x300u, 1)]
    public void Other_buttons_and_events_are_passed_over(uint type, byte button) =>
        Assert.Null(SdlMouseButtons.Decode(Event(type, button, 5, 5)));
}
