/*
 * Checks the chat input from the open button to the end of the edit. Opening focuses the field at
 * once, while the panel is lifted above the keyboard and fades in later. Enter, Escape or a tap
 * elsewhere drops the focus, hides the panel and returns it to its place. The harness plays the
 * keyboard, the input method and the frames.
 */
using Xiake.Game.Platform;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Typing;

public class ChatInputTests
{
    [Fact]
    public void The_open_button_gives_the_field_the_keyboard_and_the_panel_fades_in_on_the_twentieth_frame_lifted_300()
    {
        using var h = Playing();
        var input = h.Client.view.ChatInput;
        var panel = h.Client.ChatInput!;
        Assert.Same(input.Open, h.Platform.Input.TapNode(input.Open));
        Assert.True(input.Field.IsFocused);
        Assert.Equal(0f, input.Panel.Alpha);
        h.Frames(19);
        Assert.Equal(0f, input.Panel.Alpha);
        // Typed while the panel is still transparent: the text must be kept, since the field has
        // had the focus from the tap on.
        h.Platform.Input.TypeText("你好");
        h.Frames(1);
        Assert.True(input.Panel.IsShown);
        Assert.Equal((0f, 300f), panel.AnchoredPosition);
        Assert.Equal("你好", input.Field.Text);

        // Tapping the open button again while it shows does nothing.
        input.Open.Tap();
        Assert.True(input.Field.IsFocused);
    }

    [Fact]
    public void On_android_a_540_pixel_keyboard_on_a_1080_pixel_screen_lifts_the_panel_to_1180()
    {
        using var h = Playing();
        h.Platform.Screen.Platform = RuntimePlatform.Android;
        h.Platform.Screen.KeyboardArea = new Rect(0, 540, 540, 540);
        h.Client.view.ChatInput.Open.Tap();
        // One frame is enough for the lift, which does not wait for the fade on the twentieth.
        h.Frames(1);
        Assert.Equal((0f, 1180f), h.Client.ChatInput!.AnchoredPosition);
    }

    public static TheoryData<string> Endings => new() { "enter", "escape", "click elsewhere" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Enter_escape_or_a_click_elsewhere_ends_the_edit_and_puts_the_panel_back(string ending)
    {
        using var h = Playing();
        var input = h.Client.view.ChatInput;
        input.Open.Tap();
        // 25 frames take the panel past its twentieth, so it is showing when the edit ends.
        h.Frames(25);
        End(h, ending);
        Assert.False(input.Field.IsFocused);
        Assert.False(input.Panel.IsShown);
        Assert.Equal((0f, 0f), h.Client.ChatInput!.AnchoredPosition);
    }

    [Theory]
    [InlineData(EditKey.Enter)]
    [InlineData(EditKey.Escape)]
    public void While_an_input_method_composes_its_enter_and_escape_do_not_end_the_edit(EditKey key)
    {
        using var h = Playing();
        var input = h.Client.view.ChatInput;
        input.Open.Tap();
        h.Frames(25);
        h.Platform.Input.Compose("ni");
        h.Platform.Input.Key(key);
        Assert.True(input.Field.IsFocused);
        // The empty composition closes the input method's turn, after which the same key ends the
        // edit and the typed text stays.
        h.Platform.Input.Compose("");
        h.Platform.Input.TypeText("你");
        h.Platform.Input.Key(key);
        Assert.False(input.Field.IsFocused);
        Assert.Equal("你", input.Field.Text);
    }

    /// <summary>
    /// A word without its own case falls to the tap, so a new entry in Endings needs a case here.
    /// </summary>
    private static void End(ChatHarness h, string ending)
    {
        switch (ending)
        {
            case "enter": h.Platform.Input.Key(EditKey.Enter); break;
            case "escape": h.Platform.Input.Key(EditKey.Escape); break;
            default: h.Platform.Input.Tap(540, 900); break;
        }
    }
}
