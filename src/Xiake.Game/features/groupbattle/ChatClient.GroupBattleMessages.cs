using Xiake.Game.Features.GroupBattle;
using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The group battle's messages: the two set-ups, the actions, the moves and the results.
public sealed partial class ChatClient
{
    internal void RegisterGroupBattle()
    {
        On(LineUp.Key, LineUp.Parse, ss_a);
        On(GridSetUp.Key, GridSetUp.Parse, SetUpGrid);
        On(LineUpHit.Key, LineUpHit.Parse, m => gloab.battle_ss_log.Add(Action(m.Actor, m.Target, m.Values)));
        On(GridHit.Key, GridHit.Parse, m => gloab.battle_ss_log.Add(Action(m.Actor, m.Target, m.Values)));
        On(GridMoved.Key, GridMoved.Parse, m =>
        {
            if (m.Fighter >= 0 && m.Fighter < gloab.ss_bat_juese.Count) gloab.ss_bat_juese[m.Fighter].weizhi = m.Cell;
        });
        On(LineUpWon.Key, LineUpWon.Parse, m => ShowResult(view.LineUpResult, "恭喜你,战斗胜利", m.Reward));
        On(LineUpLost.Key, () => ShowResult(view.LineUpResult, "很遗憾战斗失败", "什么奖励都没有"));
        On(GridResult.Key, GridResult.Parse, m => ShowResult(view.GridResult, m.Lost ? "很遗憾你输了." : "关系你获得胜利.", m.Reward));
    }

    /// <summary>
    /// Lays out the line-up: each fighter takes the next free slot of its group. One that finds
    /// none keeps its index with an empty entry, so that later fighters' hits land on their own slots.
    /// </summary>
    public void ss_a(LineUp.Message message)
    {
        var lineUp = view.LineUp;
        lineUp.FighterSlots.Clear();
        lineUp.FighterHomeX.Clear();
        // Actions left from an earlier battle name its fighters, not these.
        gloab.battle_ss_log.Clear();
        foreach (var slot in lineUp.Slots) slot.SetShown(false);
        int first = 0, second = 0;
        foreach (var fighter in message.Fighters)
        {
            int? index = fighter.InSecondGroup
                ? second < LineUpPanel.SlotsPerGroup ? LineUpPanel.SlotsPerGroup + second++ : null
                : first < LineUpPanel.SlotsPerGroup ? first++ : null;
            if (index is not int s)
            {
                lineUp.FighterSlots.Add(null);
                lineUp.FighterHomeX.Add(0);
                continue;
            }
            var bar = lineUp.Slots[s];
            bar.SetShown(true);
            lineUp.FighterSlots.Add(bar);
            bar.NthImage(Features.Combat.BattleFigure.PictureImage)!.Sprite = _platform.Sprites.Load("newp/" + fighter.Picture);
            bar.FillAmount = 1f;
            bar.NthText(0)!.Content = fighter.Name;
            lineUp.FighterHomeX.Add(bar.X);
        }
        view.Teams.Panel.SetShown(false);
        lineUp.Panel.SetShown(true);
    }

    /// <summary>The grid set-up: the fighters, built on the view's next tick, and the marker on the own fighter's cell.</summary>
    private void SetUpGrid(GridSetUp.Message setUp)
    {
        int own = setUp.Own;
        gloab.ss_bat_juese.Clear();
        gloab.battle_ss_log.Clear();
        foreach (var fighter in setUp.Fighters)
            gloab.ss_bat_juese.Add(new ss_bat_juese { weizhi = fighter.Cell, name = fighter.Name, hp_bfb = 1f, zhiye = fighter.Class });
        gloab.ss_bat_star = 1;
        if (own >= 0 && own < gloab.ss_bat_juese.Count)
        {
            var (x, y) = GridPanel.CellPosition(gloab.ss_bat_juese[own].weizhi);
            view.BattleGrid.Marker.SetPosition(x, y);
        }
        view.Teams.Panel.SetShown(false);
        view.BattleGrid.Panel.SetShown(true);
    }

    private static ss_bat_log Action(int actor, int target, HitValues.Hit hit) => new()
    {
        subject = actor,
        targer = target,
        sh = hit.Damage,
        subject_bfb = hit.ActorHealth,
        target_bfb = hit.TargetHealth,
        cri = hit.Critical,
        rehp = hit.Heal,
        mat_sh = hit.Magic,
    };

    private void ShowResult(Scenes.Dialog panel, string title, string body)
    {
        panel.Title.Content = title;
        panel.Body.Content = body;
        panel.Panel.SetShown(true);
    }
}
