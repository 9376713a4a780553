/*
 * Plays one battle action on the grid as a small state machine that FixedTick advances. TakeFrom
 * loads a log entry into a record, WindUp backs the actor off, and Close moves it in until it is
 * in reach, then calls Land to show the result and free the record. Figures and cells are looked
 * up by fighter index, which TakeNext checks before filling a record.
 */
using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.GroupBattle;

// One running action of the grid view, and its two phases.
public sealed partial class GridReplay
{
    public sealed class RunningAction
    {
        public int Actor, Target, Damage;
        public float ActorHealth, TargetHealth;
        public int Critical, Heal;
        public string Phase = End;
        public int Ticks, ApproachTicks;

        /// <summary>
        /// Records are reused, so every field is overwritten, counters included.
        /// </summary>
        public void TakeFrom(ss_bat_log log)
        {
            (Actor, Target, Damage, ActorHealth, TargetHealth, Critical, Heal) =
                (log.subject, log.targer, log.sh, log.subject_bfb, log.target_bfb, log.cri, log.rehp);
            (Ticks, ApproachTicks, Phase) = (0, 0, Start);
        }
    }

    // Away from the target's cell on each axis where the cells differ; canvas y runs down.
    private void WindUp(RunningAction act)
    {
        act.Ticks++;
        var actor = FigureImages[act.Actor];
        var (dc, dr) = Apart(act);
        actor.X -= Math.Sign(dc) * WindUpStep;
        actor.Y -= Math.Sign(dr) * WindUpStep;
        if (act.Ticks < WindUpTicks) return;
        act.Ticks = 0;
        // FixedTick tests for Approach right after WindUp, so the first approach step falls in
        // this same tick.
        act.Phase = Approach;
    }

    // Toward the target, each step no longer than what is left, so a long diagonal still lands.
    private void Close(RunningAction act)
    {
        act.ApproachTicks++;
        var actor = FigureImages[act.Actor];
        var target = FigureImages[act.Target];
        var (dc, dr) = Apart(act);
        if (dc != 0) actor.X += Math.Clamp(target.X - actor.X, -ApproachStep, ApproachStep);
        if (dr != 0) actor.Y += Math.Clamp(target.Y - actor.Y, -ApproachStep, ApproachStep);
        float reach = dc == 0 || dr == 0 ? LineReach : DiagonalReach;
        // Neighbours in a row are 180 apart, 200 after the wind-up, and land on the fifth step at
        // 150; diagonal neighbours need ten steps, to 100 on both axes.
        if (Math.Abs(target.X - actor.X) > reach || Math.Abs(target.Y - actor.Y) > reach) return;
        act.Phase = Click;
        Land(act);
    }

    private void Land(RunningAction act)
    {
        act.ApproachTicks = 0;
        var a = Figures[act.Actor];
        var t = Figures[act.Target];
        if (act.Heal != 0) Show(a.Heal, act.Heal);
        Show(t.Damage, act.Damage);
        a.Bar.FillAmount = act.ActorHealth;
        t.Bar.FillAmount = act.TargetHealth;
        if (act.ActorHealth <= 0) a.Figure.SetShown(false);
        if (act.TargetHealth <= 0) t.Figure.SetShown(false);
        t.Figure.Animator?.SetInteger("zt", 1);
        // Home is read from Cells, so a fighter moved during the action returns to its new cell.
        PutHome(act.Actor);
        PutHome(act.Target);
        act.Phase = End;
    }

    private static void Show(Text text, int value)
    {
        text.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.SetShown(true);
    }

    /// <summary>Columns and rows from the actor's cell to the target's.</summary>
    private (int Columns, int Rows) Apart(RunningAction act)
    {
        // From cell 8 (column 2, row 1) to cell 21 (column 3, row 3) gives (1, 2).
        int a = Cells[act.Actor], t = Cells[act.Target];
        return (t % GridPanel.Columns - a % GridPanel.Columns, t / GridPanel.Columns - a / GridPanel.Columns);
    }
}
