/*
 * Checks the prize wheel: the highlight that runs over its 18 cells, the messages that start it,
 * and the spinning picture. A reply puts the winning cell in gloab.zhuanpan_int and sets
 * zhuanpanSz to 0 for the first lap. WheelHighlightRun then moves one cell every few fixed ticks,
 * sets zhuanpanSz to 1 on reaching cell 0, slows down over the second lap and writes -1 to
 * zhuanpan_int when it stops.
 */
using Xiake.Game.Features.Wheel;
using Xiake.Game.Platform;
using Xiake.Game.State;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Wheel;

public class WheelTests
{
    /// <summary>
    /// X and Y differ from cell to cell, so the position of the highlight tells which cell it is
    /// on.
    /// </summary>
    private static readonly Button[] Cells = [.. Enumerable.Range(0, 18).Select(i => new Button("cell" + i) { X = i * 10, Y = i })];

    [Fact]
    public void From_cell_16_to_17_the_first_lap_is_two_quick_steps_then_a_slowing_lap_stops_on_17()
    {
        var (gloab, runner) = Wheel(standsOn: 16, winning: 17);
        // First-lap steps take 5 ticks, so ten ticks go from 16 to 17 and on to 0, where the
        // second lap begins.
        Ticks(runner, 10);
        Assert.Equal((0, 1), (runner.Cell, gloab.zhuanpanSz));
        int ticks = TicksUntilStopped(gloab, runner);
        Assert.Equal(17, runner.Cell);
        Assert.Equal((-1, 1), (gloab.zhuanpan_int, gloab.zhuanpanSz));
        // The second lap, d cells from the end: 3 ticks a step at d 14 to 17, slowing to 20 at d 1 and 2; one more tick ends it.
        Assert.Equal(4 * 3 + 3 * 4 + 5 + 2 * 6 + 7 + 9 + 10 + 13 + 18 + 20 + 20 + 1, ticks);
        Assert.Equal((Cells[17].X, Cells[17].Y), (runner.Highlight.X, runner.Highlight.Y));
    }

    [Fact]
    public void Winning_cell_0_stops_right_after_the_first_lap()
    {
        var (gloab, runner) = Wheel(standsOn: 3, winning: 0);
        // From cell 3 it is 18 - 3 = 15 steps to cell 0. The winning cell is then already reached,
        // and a single further tick ends the run.
        Ticks(runner, 15 * 5);
        Assert.Equal((0, 1), (runner.Cell, gloab.zhuanpanSz));
        runner.FixedTick();
        Assert.Equal((-1, 0), (gloab.zhuanpan_int, runner.Cell));
    }

    [Fact]
    public void The_draw_button_sends_the_draw_and_the_reply_starts_a_new_first_lap_and_shows_the_pool()
    {
        using var h = LoggedIn();
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(10);
        Assert.Equal("jiangchi_get|" + Tail, h.Peer.Next());
        h.Platform.Input.TapNode(h.Client.view.Wheel.DrawButton);
        Assert.Equal("choujiang||" + Tail, h.Peer.Next());
        // Stands in for a finished earlier run, so that the 0 checked below can only come from the
        // reply.
        h.Gloab.zhuanpanSz = 1;
        h.Deliver("choujiang|9|奖池:102元宝");
        Assert.Equal((9, 0, 1f), (h.Gloab.zhuanpan_int, h.Gloab.zhuanpanSz, h.Client.view.Wheel.Highlight.Alpha));
        Assert.Equal("奖池:102元宝", h.Client.view.Wheel.Jackpot.Content);
        h.Deliver("jiangchi_get|奖池:100元宝");
        Assert.Equal("奖池:100元宝", h.Client.view.Wheel.Jackpot.Content);
    }

    [Theory]
    [InlineData("18")]
    [InlineData("-1")]
    public void A_cell_off_the_wheel_starts_no_highlight_and_the_pool_still_shows(string cell)
    {
        using var h = LoggedIn();
        h.Deliver($"choujiang|{cell}|奖池:7元宝");
        Assert.Equal(-1, h.Gloab.zhuanpan_int);
        Assert.Equal("奖池:7元宝", h.Client.view.Wheel.Jackpot.Content);
    }

    [Theory]
    [InlineData(5, 10, -2)]
    [InlineData(1, 10, -10)]
    [InlineData(1, 360, 0)]
    public void The_spinner_turns_clockwise_one_degree_per_step_of_frames_and_wraps(int framesPerStep, int frames, float rotation)
    {
        var image = new Image();
        var spinner = new Spinner(image, framesPerStep);
        for (int i = 0; i < frames; i++) spinner.FrameStep(0.02f);
        Assert.Equal(rotation, spinner.Angle);
    }

    private static (gloab, WheelHighlightRun) Wheel(int standsOn, int winning)
    {
        var gloab = new gloab { zhuanpan_int = winning, zhuanpanSz = 0 };
        return (gloab, new WheelHighlightRun(gloab, new Image(), Cells) { Cell = standsOn });
    }

    private static void Ticks(WheelHighlightRun runner, int n)
    {
        for (int i = 0; i < n; i++) runner.FixedTick();
    }

    private static int TicksUntilStopped(gloab gloab, WheelHighlightRun runner)
    {
        int ticks = 0;
        // The limit turns a run that never stops into a failed assertion instead of a hang. The
        // tick that writes -1 is counted too.
        for (; gloab.zhuanpan_int != -1 && ticks < 10000; ticks++) runner.FixedTick();
        return ticks;
    }
}
