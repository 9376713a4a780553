using Xiake.Game.Features.Combat;
using Xiake.Game.Platform;
using Xiake.Game.State;
using Xiake.Game.Widgets;

namespace Xiake.Game.Features.GroupBattle;

/// <summary>
/// The line-up view's animation, once per steady frame (60 a second) while its panel is shown: one action a
/// frame leaves the queue, and every running action steps its actor toward the middle for 20
/// frames, then shows the hit on the target. Finished records are reused.
/// </summary>
public sealed class LineUpReplay(gloab gloab, LineUpPanel lineUp, IReadOnlyList<BattleFigure> slots) : ISteadyFrameStep
{
    public const string Start = "start", End = "end";
    public const int StepFrames = 20;
    public const float StepPerFrame = 2.5f;

    /// <summary>One running action: the queued fields, its frame counter and its phase.</summary>
    public sealed class RunningAction
    {
        public ss_bat_log Log = new();
        public int Frames;
        public string Phase = End;
    }

    // One per view, not static: several clients run in one test process.
    public List<RunningAction> Actions { get; } = [];

    public void FrameStep(float deltaSeconds)
    {
        if (!lineUp.Panel.IsShown) return;
        TakeNext();
        foreach (var act in Actions)
            if (act.Phase == Start) Step(act);
    }

    private void TakeNext()
    {
        if (gloab.battle_ss_log.Count == 0) return;
        var log = gloab.battle_ss_log[0];
        gloab.battle_ss_log.RemoveAt(0);
        // An action naming a fighter without a slot cannot be drawn.
        if (Figure(log.subject) is null || Figure(log.targer) is null) return;
        var act = Actions.FirstOrDefault(a => a.Phase == End);
        if (act is null) Actions.Add(act = new RunningAction());
        act.Log = log;
        act.Frames = 0;
        act.Phase = Start;
    }

    private void Step(RunningAction act)
    {
        var log = act.Log;
        var actor = Figure(log.subject)!;
        float home = lineUp.FighterHomeX[log.subject];
        act.Frames++;
        actor.Bar.X += home > 0 ? -StepPerFrame : StepPerFrame;
        if (act.Frames < StepFrames) return;
        act.Frames = 0;
        actor.Bar.X = home;
        var target = Figure(log.targer)!;
        bool critical = log.cri == 1;
        if (log.sh > 0)
            target.Floating.Show("-" + log.sh + "*" + (critical ? FloatingTextPool.CriticalLabel : FloatingTextPool.OrdinaryLabel) + (critical ? "*" + FloatingTextPool.CriticalLabel : ""),
                log.targer, critical ? FloatingTextPool.ColourCritical : FloatingTextPool.ColourOrdinary);
        if (log.mat_sh > 0) target.Floating.Show("-" + log.mat_sh + "*" + FloatingTextPool.MagicLabel, log.targer, FloatingTextPool.ColourMagic);
        target.Bar.FillAmount = log.target_bfb;
        target.Flash.State = HitFlash.Running;
        act.Phase = End;
    }

    private BattleFigure? Figure(int index)
    {
        if (index < 0 || index >= lineUp.FighterSlots.Count || lineUp.FighterSlots[index] is not { } slot) return null;
        foreach (var figure in slots)
            if (figure.Bar == slot) return figure;
        return null;
    }
}
