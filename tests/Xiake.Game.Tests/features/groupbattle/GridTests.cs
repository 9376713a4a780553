/*
 * Checks the group battle grid: building fighters on cells, playing hits and moves, and tapping a
 * cell to move. Set-up and move messages are delivered as text, while hits are put straight into
 * the shared battle log that the animation reads. Nothing delivered is drawn until the loop ticks,
 * so the tests count ticks exactly and look at the figures before and after. Fighters are
 * addressed by their index in the set-up message, not by cell.
 */
using Xiake.Game.Features.GroupBattle;
using Xiake.Game.State;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.GroupBattle;

public class GridTests
{
    /// <summary>A harness whose grid is set up with fighters on the given cells and built.</summary>
    private static Testing.ChatHarness SetUp(params int[] cells)
    {
        // Each fighter is written as cell, name and class, so SetUp(31, 2) delivers
        // "31[f0[0|2[f1[-1". Fighter 0 gets class 0 and the others get -1.
        var h = Playing();
        h.Deliver("ss_bat_juese|0|" + string.Join("|", cells.Select((c, i) => c + "[f" + i + "[" + (i == 0 ? 0 : -1))));
        // One tick builds the grid. It is spent here, so tests count their own ticks from the
        // first one after the build.
        h.Platform.Loop.RunTicks(1);
        return h;
    }

    /// <summary>
    /// The animation exists only after a set-up, so call this on a harness that has had one
    /// delivered.
    /// </summary>
    private static GridReplay Grid(Testing.ChatHarness h) => h.Client.GridAnimation!;

    /// <summary>
    /// Health values are fractions of a full bar. The actor stays at 1, and a target health of 0
    /// makes the hit a killing one.
    /// </summary>
    private static void Hit(Testing.ChatHarness h, int subject, int target, float targetHealth = 0.5f) =>
        h.Gloab.battle_ss_log.Add(new ss_bat_log { subject = subject, targer = target, sh = 42, subject_bfb = 1f, target_bfb = targetHealth });

    [Fact]
    public void The_set_up_builds_the_figures_on_their_cells_and_puts_the_marker_on_the_own_cell()
    {
        using var h = SetUp(31, 2, 3);
        var grid = Grid(h);
        Assert.Equal([true, true, true, false], grid.FigureImages.Take(4).Select(f => f.InUse));
        Assert.Equal(GridPanel.CellPosition(31), (grid.FigureImages[0].X, grid.FigureImages[0].Y));
        // Class -1 draws "gw_b" and class 0 draws "zs_b", so the picture follows the third field
        // of each fighter.
        Assert.Equal(("f1", "gw_b", "zs_b"), (grid.Figures[1].Name.Content, grid.Figures[1].ClassPicture.Sprite, grid.Figures[0].ClassPicture.Sprite));
        var marker = h.Client.view.BattleGrid.Marker;
        Assert.Equal(GridPanel.CellPosition(31), (marker.X, marker.Y));
        Assert.True(h.Client.view.BattleGrid.Panel.IsShown);
    }

    /// <summary>Actor cell, target cell, and the tick (counted from the one that takes the action) on which the hit lands.</summary>
    [Theory]
    [InlineData(7, 7, 10)]
    [InlineData(7, 8, 14)]
    [InlineData(7, 13, 14)]
    [InlineData(7, 14, 19)]
    [InlineData(0, 9, 55)]
    [InlineData(0, 32, 91)]
    public void A_hit_lands_once_the_actor_is_in_reach_however_far_the_diagonal(int actor, int target, int landsOn)
    {
        // The rows fit a grid six cells wide: 7 to 8 and 7 to 13 are neighbours sideways and in
        // height and both take 14 ticks, while the diagonal 7 to 14 takes 19. A fighter hitting
        // its own cell has no way to go and lands on tick 10.
        using var h = SetUp(actor, target);
        Hit(h, 0, 1);
        // Stopping one tick short and then running one more pins the landing to a single tick; a
        // hit that came early would fail here.
        h.Platform.Loop.RunTicks(landsOn - 1);
        Assert.NotEqual("end", Grid(h).Actions[0].Phase);
        h.Platform.Loop.RunTicks(1);
        Assert.Equal("end", Grid(h).Actions[0].Phase);
        var figures = Grid(h).Figures;
        Assert.Equal(("42", true, 0.5f), (figures[1].Damage.Content, figures[1].Damage.InUse, figures[1].Bar.FillAmount));
        // On the tick the hit lands, the actor already stands on its own cell again.
        Assert.Equal(GridPanel.CellPosition(actor), (figures[0].Figure.X, figures[0].Figure.Y));
    }

    [Fact]
    public void A_hit_that_empties_the_target_hides_it_and_a_move_follows_on_the_next_tick_even_mid_wind_up()
    {
        using var h = SetUp(7, 8, 20);
        Hit(h, 0, 1, targetHealth: 0f);
        // Three ticks leave the hit in progress, since a hit on the neighbouring cell lands on
        // tick 14. The move must be applied on tick 4 without waiting for it.
        h.Platform.Loop.RunTicks(3);
        h.Deliver("ss_aw|2|21");
        h.Platform.Loop.RunTicks(1);
        var grid = Grid(h);
        Assert.Equal(GridPanel.CellPosition(21), (grid.FigureImages[2].X, grid.FigureImages[2].Y));
        // This brings the total to 3 + 1 + 12 = 16 ticks, past the landing on tick 14, so the
        // emptied target is hidden by now.
        h.Platform.Loop.RunTicks(12);
        Assert.False(grid.FigureImages[1].InUse);
    }

    [Fact]
    public void A_set_up_of_more_fighters_than_figures_shows_those_that_fit_and_drops_actions_naming_the_others()
    {
        // There are 25 figures for 30 fighters, so indices 25 to 29 have none. Index 27 below is a
        // known fighter without a figure, and 99 is no fighter at all; moves for both must be
        // dropped.
        using var h = SetUp([.. Enumerable.Range(0, 30)]);
        h.Deliver("ss_aw|27|35", "ss_aw|99|1");
        h.Platform.Loop.RunTicks(2);
        var grid = Grid(h);
        Assert.Equal(25, grid.FigureImages.Count(f => f.InUse));
        Hit(h, 27, 0);
        h.Platform.Loop.RunTicks(2);
        Assert.Empty(grid.Actions);
        // The entry is taken out of the log although it starts no action, so it cannot hold up the
        // entries behind it.
        Assert.Empty(h.Gloab.battle_ss_log);
        Assert.False(h.Client.view.Notice.Panel.IsShown);
    }

    [Fact]
    public void A_class_without_a_picture_shows_none_and_the_build_goes_on()
    {
        using var h = Playing();
        // Class 7 has no picture, so its sprite stays null, and the fighter after it must still be
        // built with the "fa_b" of class 1.
        h.Deliver("ss_bat_juese|-1|0[甲[7|1[乙[1");
        h.Platform.Loop.RunTicks(1);
        var figures = Grid(h).Figures;
        Assert.Equal((null, "fa_b"), (figures[0].ClassPicture.Sprite, figures[1].ClassPicture.Sprite));
    }

    [Fact]
    public void Tapping_a_cell_moves_the_marker_at_once_and_sends_the_move()
    {
        using var h = SetUp(31, 2);
        var grid = h.Client.view.BattleGrid;
        // No tick or reply follows the tap, so the marker has to move within the handling of the
        // tap itself.
        h.Platform.Input.TapNode(grid.Cells[20]);
        Assert.Equal(GridPanel.CellPosition(20), (grid.Marker.X, grid.Marker.Y));
        Assert.Equal(1, grid.Marker.Animator!.GetInteger("zt"));
        Assert.Equal(["ss_bat_yidong|20|" + Tail], h.SentBeforeProbe());
    }
}
