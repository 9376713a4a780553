using System.Text;
using Xiake.Desktop.Input;

namespace Xiake.Desktop.Tests.Input;

// SDL's text-editing event as the window's event watch reads it: type, timestamp, window, then
// 32 bytes of UTF-8 composing text.
public sealed class CompositionEventTests
{
    [Theory]
    [InlineData(0x302u, "zhong", "zhong")]
    [InlineData(0x302u, "中文", "中文")]
    [InlineData(0x302u, "", "")]
    // A text that fills the field has no ending zero.
    [InlineData(0x302u, "0123456789abcdef0123456789abcdef", "0123456789abcdef0123456789abcdef")]
    // Text input and key events are MonoGame's own.
    [InlineData(0x303u, "中", null)]
    [InlineData(0x300u, "", null)]
    public void The_composing_text_is_read_from_text_editing_events_only(uint type, string text, string? composing)
    {
        var sdlEvent = new byte[56];
        BitConverter.GetBytes(type).CopyTo(sdlEvent, 0);
        Encoding.UTF8.GetBytes(text).CopyTo(sdlEvent, 12);
        Assert.Equal(composing, InputFeed.CompositionOf(sdlEvent));
    }

    [Fact]
    public void A_short_buffer_is_no_composition() =>
        Assert.Null(InputFeed.CompositionOf(new byte[] { 0x02, 0x03, 0, 0 }));
}
