using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.GroupBattle;

// One running action of the grid view, and its two phases.
public sealed partial class GridReplay
{
    public sealed class ss_act_log
    {
        public int subject, targer, sh;
        public float subject_bfb, target_bfb;
        public int cri, rehp;
        public string zt = End;
        public int h_sz, q_sz;

        public void TakeFrom(ss_bat_log log)
        {
            (subject, targer, sh, subject_bfb, target_bfb, cri, rehp) =
                (log.subject, log.targer, log.sh, log.subject_bfb, log.target_bfb, log.cri, log.rehp);
            (h_sz, q_sz, zt) = (0, 0, Start);
        }
    }

    // Away from the target's cell on each axis where the cells differ; canvas y runs down.
    private void WindUp(ss_act_log act)
    {
        act.h_sz++;
        var actor = list_Image_ss[act.subject];
        var (dc, dr) = Apart(act);
        actor.X -= Math.Sign(dc) * WindUpStep;
        actor.Y -= Math.Sign(dr) * WindUpStep;
        if (act.h_sz < WindUpTicks) return;
        act.h_sz = 0;
        act.zt = Approach;
    }

    // Toward the target, each step no longer than what is left, so a long diagonal still lands.
    private void Close(ss_act_log act)
    {
        act.q_sz++;
        var actor = list_Image_ss[act.subject];
        var target = list_Image_ss[act.targer];
        var (dc, dr) = Apart(act);
        if (dc != 0) actor.X += Math.Clamp(target.X - actor.X, -ApproachStep, ApproachStep);
        if (dr != 0) actor.Y += Math.Clamp(target.Y - actor.Y, -ApproachStep, ApproachStep);
        float reach = dc == 0 || dr == 0 ? LineReach : DiagonalReach;
        if (Math.Abs(target.X - actor.X) > reach || Math.Abs(target.Y - actor.Y) > reach) return;
        act.zt = Click;
        Land(act);
    }

    private void Land(ss_act_log act)
    {
        act.q_sz = 0;
        var a = Figures[act.subject];
        var t = Figures[act.targer];
        if (act.rehp != 0) Show(a.Heal, act.rehp);
        Show(t.Damage, act.sh);
        a.Bar.FillAmount = act.subject_bfb;
        t.Bar.FillAmount = act.target_bfb;
        if (act.subject_bfb <= 0) a.Figure.SetShown(false);
        if (act.target_bfb <= 0) t.Figure.SetShown(false);
        t.Figure.Animator?.SetInteger("zt", 1);
        PutHome(act.subject);
        PutHome(act.targer);
        act.zt = End;
    }

    private static void Show(Text text, int value)
    {
        text.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.SetShown(true);
    }

    /// <summary>Columns and rows from the actor's cell to the target's.</summary>
    private (int Columns, int Rows) Apart(ss_act_log act)
    {
        int a = weizhi[act.subject], t = weizhi[act.targer];
        return (t % GridPanel.Columns - a % GridPanel.Columns, t / GridPanel.Columns - a / GridPanel.Columns);
    }
}
