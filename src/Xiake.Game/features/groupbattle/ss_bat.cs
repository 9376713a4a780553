using Xiake.Game.Features.Combat;
using Xiake.Game.Platform;
using Xiake.Game.State;
using Xiake.Game.Widgets;

namespace Xiake.Game.Features.GroupBattle;

/// <summary>
/// The line-up view's animation, once per rendered frame while its panel is shown: one action a
/// frame leaves the queue, and every running action steps its actor toward the middle for 20
/// frames, then shows the hit on the target. Finished records are reused.
/// </summary>
public sealed class ss_bat(gloab gloab, LineUpPanel lineUp, IReadOnlyList<BattleFigure> slots) : IFrameStep
{
    public const string Start = "start", End = "end";
    public const int StepFrames = 20;
    public const float StepPerFrame = 2.5f;

    /// <summary>One running action: the queued fields, then its frame counter, state and start position.</summary>
    public sealed class ss_act_log
    {
        public ss_bat_log log = new();
        public int h_sz;
        public int q_sz;
        public string zt = End;
        public float chushiX;
    }

    // One per view, not static: several clients run in one test process.
    public List<ss_act_log> ss_act { get; } = [];

    public void FrameStep(float deltaSeconds)
    {
        if (!lineUp.Panel.IsShown) return;
        TakeNext();
        foreach (var act in ss_act)
            if (act.zt == Start) Step(act);
    }

    private void TakeNext()
    {
        if (gloab.battle_ss_log.Count == 0) return;
        var log = gloab.battle_ss_log[0];
        gloab.battle_ss_log.RemoveAt(0);
        // An action naming a fighter without a slot cannot be drawn.
        if (Figure(log.subject) is not { } actor || Figure(log.targer) is null) return;
        var act = ss_act.FirstOrDefault(a => a.zt == End);
        if (act is null) ss_act.Add(act = new ss_act_log());
        act.log = log;
        act.h_sz = 0;
        act.q_sz = 0;
        act.chushiX = actor.Bar.X;
        act.zt = Start;
    }

    private void Step(ss_act_log act)
    {
        var log = act.log;
        var actor = Figure(log.subject)!;
        float home = lineUp.FighterHomeX[log.subject];
        act.h_sz++;
        actor.Bar.X += home > 0 ? -StepPerFrame : StepPerFrame;
        if (act.h_sz < StepFrames) return;
        act.h_sz = 0;
        actor.Bar.X = home;
        var target = Figure(log.targer)!;
        bool critical = log.cri == 1;
        if (log.sh > 0)
            target.Floating.text_dis_f2("-" + log.sh + "*" + (critical ? sh_pp3.CriticalLabel : sh_pp3.OrdinaryLabel) + (critical ? "*" + sh_pp3.CriticalLabel : ""),
                log.targer, critical ? sh_pp3.ColourCritical : sh_pp3.ColourOrdinary);
        if (log.mat_sh > 0) target.Floating.text_dis_f2("-" + log.mat_sh + "*" + sh_pp3.MagicLabel, log.targer, sh_pp3.ColourMagic);
        target.Bar.FillAmount = log.target_bfb;
        target.Flash.tt = hong_bai.Running;
        act.zt = End;
    }

    private BattleFigure? Figure(int index)
    {
        if (index < 0 || index >= lineUp.FighterSlots.Count || lineUp.FighterSlots[index] is not { } slot) return null;
        foreach (var figure in slots)
            if (figure.Bar == slot) return figure;
        return null;
    }
}
