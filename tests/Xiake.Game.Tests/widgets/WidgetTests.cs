/*
 * Checks four small widgets, a travel bar, a briefly shown image, a rising banner and a figure
 * that falls back to idle, each driven by hand through ticks, frames or animator steps. The tests
 * also cover what surrounds a run: the counting widgets must stay at 0 while idle and return to 0
 * when done.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Game.State;
using Xiake.Game.Widgets;

namespace Xiake.Game.Tests.Widgets;

public class WidgetTests
{
    private static void Ticks(IFixedTick c, int n)
    {
        for (int i = 0; i < n; i++) c.FixedTick();
    }

    [Fact]
    public void The_travel_bar_stays_idle_when_full_then_fills_in_100_ticks_once_emptied()
    {
        var g = new gloab();
        var bar = new Image("bar");
        var widget = new TravelBar(g, bar);
        // The bar starts full, which the widget takes as nothing to do; setting FillAmount to 0
        // from outside is what starts a run, at 0.01 per tick.
        Ticks(widget, 30);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(0f, widget.Filled);

        bar.FillAmount = 0f;
        bar.SetShown(true);
        Ticks(widget, 1);
        Assert.Equal(0.01f, bar.FillAmount, 5);
        Ticks(widget, 98);
        Assert.Equal(0.99f, bar.FillAmount, 5);
        Assert.True(bar.IsShown);
        Assert.False(g.ditu_qiehuan);

        Ticks(widget, 1);
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(bar.InUse);
        Assert.True(g.ditu_qiehuan);
        Assert.Equal(0f, widget.Filled);
    }

    [Fact]
    public void Emptying_the_travel_bar_while_it_runs_restarts_it_from_0()
    {
        var g = new gloab();
        var bar = new Image("bar") { FillAmount = 0f };
        var widget = new TravelBar(g, bar);
        Ticks(widget, 60);
        bar.FillAmount = 0f;
        // Without the restart the bar would be full 40 ticks later; it takes 100 from the moment
        // it was emptied, and only then is the flag set.
        Ticks(widget, 99);
        Assert.True(bar.IsShown);
        Assert.False(g.ditu_qiehuan);
        Ticks(widget, 1);
        Assert.False(bar.InUse);
        Assert.True(g.ditu_qiehuan);
    }

    [Fact]
    public void A_shown_image_is_hidden_on_its_25th_tick_and_a_hidden_one_is_not_counted()
    {
        var picture = Ui.Hidden(new Image("hit"));
        var widget = new BriefImage(picture);
        Ticks(widget, 40);
        Assert.Equal(0, widget.Ticks);

        picture.SetShown(true);
        Ticks(widget, 24);
        Assert.True(picture.IsShown);
        Ticks(widget, 1);
        Assert.False(picture.InUse);
        Assert.Equal(0, widget.Ticks);
    }

    [Fact]
    public void The_banner_rises_from_1005_to_1905_in_181_frames_and_hides_on_the_next()
    {
        var root = new Node("root") { Width = Scene.CanvasWidth, Height = Scene.CanvasHeight };
        var holder = Ui.Place(root, new Node("holder"), 100, 300, 500, 500);
        var banner = Ui.Place(holder, new Image("banner"), 0, 0, 400, 80);
        var widget = new RisingBanner(banner);

        widget.FrameStep(1 / 60f);
        // The world position is checked because the holder is itself offset by 100 and 300. The
        // banner climbs 5 a frame, so 180 frames after 1005 it stands at 1905.
        Assert.Equal((0f, Scene.CanvasHeight - 1005f), banner.WorldPosition);
        for (int i = 0; i < 180; i++) widget.FrameStep(1 / 60f);
        Assert.Equal((0f, Scene.CanvasHeight - 1905f), banner.WorldPosition);
        Assert.True(banner.IsShown);

        widget.FrameStep(1 / 60f);
        Assert.False(banner.InUse);
        Assert.Equal(0, widget.Frame);
        widget.FrameStep(1 / 60f);
        Assert.Equal(0, widget.Frame);
    }

    [Fact]
    public void The_end_of_a_hit_clip_returns_the_figure_to_idle()
    {
        var figure = new Animator();
        figure.AddClip(AnimationClip.When("idle", "zt", 0, 1f, loop: true));
        figure.AddClip(AnimationClip.When("hit", "zt", 2, 0.3f, events: (0.3f, IdleAfterClip.EventName)));
        // The result can be discarded: constructing it on the figure is enough for the clip's
        // event to take effect.
        _ = new IdleAfterClip(figure);

        figure.SetInteger("zt", 2);
        figure.Step(0.2f);
        Assert.Equal(2, figure.GetInteger("zt"));
        // 0.4 s in total passes the event at 0.3 s, so this one step both sets zt to 0 and
        // switches to the idle clip.
        figure.Step(0.2f);
        Assert.Equal(0, figure.GetInteger("zt"));
        Assert.Equal("idle", figure.CurrentClip!.Name);
    }
}
