/*
 * Checks the rising toasts that text_dis_f and the xinxi message put on screen. A toast takes a
 * plate from texts_list, moves with the loop's fixed ticks and then frees the plate for a later
 * text. The list grows when no plate is free.
 */
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Toast;

public class ToastTests
{
    [Fact]
    public void Toasts_reuse_hidden_plates_and_grow_only_while_they_overlap()
    {
        using var h = LoggedIn();
        var c = h.Client;
        c.text_dis_f("一");
        c.text_dis_f("二");
        Assert.Equal(2, c.texts_list.Count);
        c.texts_list[0].Alpha = 0.5f; // fading still counts as in use
        c.text_dis_f("三");
        Assert.Equal(3, c.texts_list.Count);
        Assert.Equal(["一", "二", "三"], c.texts_list.Select(t => t.NthText(1)!.Content));

        // A plate moves 2 units a tick, so 101 ticks bring it to -202, still shown, and tick 102
        // frees it. The fourth text then reuses it from Y 0.
        h.Platform.Loop.RunTicks(101);
        Assert.True(c.texts_list[1].IsShown);
        Assert.Equal(-202, c.texts_list[1].Y);
        h.Platform.Loop.RunTicks(1);
        Assert.False(c.texts_list[1].InUse);
        c.text_dis_f("四");
        Assert.Equal(3, c.texts_list.Count);
        Assert.Equal((0f, "四"), (c.texts_list[1].Y, c.texts_list[1].NthText(1)!.Content));
    }

    [Fact]
    public void An_empty_xinxi_shows_an_empty_toast()
    {
        using var h = LoggedIn();
        h.Client.fenxi_get("xinxi|");
        Assert.Equal("", Assert.Single(h.Client.texts_list).NthText(1)!.Content);
        Assert.True(h.Client.texts_list[0].IsShown);
    }

    [Fact]
    public void A_rising_toast_leaves_the_control_under_it_tappable()
    {
        using var h = LoggedIn();
        var c = h.Client;
        c.text_dis_f("一");
        var plate = c.texts_list[0];
        var (x, y) = plate.WorldPosition;
        // The button sits at the plate's own position, so the point tested 10 units in belongs to
        // it.
        var under = new Xiake.Game.Platform.Button("under") { X = x, Y = y, Width = 100, Height = 50 };
        c.view.Layers.Overlays.Add(under);
        Assert.Same(under, Xiake.Game.Platform.HitTesting.HitTest(h.Platform.Scenes.Current!.Root, x + 10, y + 10));
    }
}
