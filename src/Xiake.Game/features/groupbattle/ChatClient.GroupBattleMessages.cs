using Xiake.Game.Features.GroupBattle;
using Xiake.Game.State;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The group battle's messages: the two set-ups, the actions, the moves and the results.
public sealed partial class ChatClient
{
    internal void RegisterGroupBattle()
    {
        On(LineUp.Key, ss_a);
        On(GridSetUp.Key, SetUpGrid);
        On(LineUpHit.Key, f => gloab.battle_ss_log.Add(Action(f, LineUpHit.Actor, LineUpHit.Target, f[LineUpHit.Values], HitValues.LineUpCount)));
        On(GridHit.Key, f => gloab.battle_ss_log.Add(Action(f, GridHit.Actor, GridHit.Target, f[GridHit.Values], HitValues.GridCount)));
        On(GridMoved.Key, f =>
        {
            int i = Wire.ParseInt(f[GridMoved.Fighter]);
            int cell = Wire.ParseInt(f[GridMoved.Cell]);
            if (i >= 0 && i < gloab.ss_bat_juese.Count) gloab.ss_bat_juese[i].weizhi = cell;
        });
        On(LineUpWon.Key, f => ShowResult(view.LineUpResult, "恭喜你,战斗胜利", f[LineUpWon.Reward]));
        On(LineUpLost.Key, _ => ShowResult(view.LineUpResult, "很遗憾战斗失败", "什么奖励都没有"));
        On(GridResult.Key, f => ShowResult(view.GridResult, f[GridResult.Lost] == "1" ? "很遗憾你输了." : "关系你获得胜利.", f[GridResult.Reward]));
    }

    /// <summary>
    /// Lays out the line-up: each fighter takes the next free slot of its group. One that finds
    /// none keeps its index with an empty entry, so that later fighters' hits land on their own slots.
    /// </summary>
    public void ss_a(string[] f)
    {
        var lineUp = view.LineUp;
        gloab.list_battle.Clear();
        gloab.list_chushix.Clear();
        // Actions left from an earlier battle name its fighters, not these.
        gloab.battle_ss_log.Clear();
        foreach (var slot in lineUp.Slots) slot.SetShown(false);
        int first = 0, second = 0;
        for (int i = LineUp.FirstFighter; i < f.Length; i++)
        {
            var fighter = f[i].Split(Wire.SubFieldSeparator);
            bool secondGroup = fighter[LineUp.Side] == LineUp.SecondGroup;
            int? index = secondGroup
                ? second < LineUpPanel.SlotsPerGroup ? LineUpPanel.SlotsPerGroup + second++ : null
                : first < LineUpPanel.SlotsPerGroup ? first++ : null;
            if (index is not int s)
            {
                gloab.list_battle.Add(null);
                gloab.list_chushix.Add(0);
                continue;
            }
            var bar = lineUp.Slots[s];
            bar.SetShown(true);
            gloab.list_battle.Add(bar);
            bar.NthImage(Features.Combat.BattleFigure.PictureImage)!.Sprite = _platform.Sprites.Load("newp/" + fighter[LineUp.Picture]);
            bar.FillAmount = 1f;
            bar.NthText(0)!.Content = fighter[LineUp.Name];
            gloab.list_chushix.Add(bar.X);
        }
        view.Teams.Panel.SetShown(false);
        lineUp.Panel.SetShown(true);
    }

    /// <summary>The grid set-up: the fighters, built on the view's next tick, and the marker on the own fighter's cell.</summary>
    private void SetUpGrid(string[] f)
    {
        int own = Wire.ParseInt(f[GridSetUp.Own]);
        gloab.ss_bat_juese.Clear();
        gloab.battle_ss_log.Clear();
        for (int i = GridSetUp.FirstFighter; i < f.Length; i++)
        {
            var fighter = f[i].Split(Wire.SubFieldSeparator);
            gloab.ss_bat_juese.Add(new ss_bat_juese
            {
                weizhi = Wire.ParseInt(fighter[GridSetUp.Cell]),
                name = fighter[GridSetUp.Name],
                hp_bfb = 1f,
                zhiye = Wire.ParseInt(fighter[GridSetUp.Class]),
            });
        }
        gloab.ss_bat_star = 1;
        if (own >= 0 && own < gloab.ss_bat_juese.Count)
        {
            var (x, y) = GridPanel.CellPosition(gloab.ss_bat_juese[own].weizhi);
            view.BattleGrid.Marker.SetPosition(x, y);
        }
        view.Teams.Panel.SetShown(false);
        view.BattleGrid.Panel.SetShown(true);
    }

    /// <summary>An action from its fields; a missing sub-field fails the handler before anything is queued.</summary>
    private static ss_bat_log Action(string[] f, int actor, int target, string values, int count)
    {
        var v = values.Split(HitValues.Separator);
        if (v.Length < count) throw new FormatException($"an action needs {count} values: {values}");
        return new ss_bat_log
        {
            subject = Wire.ParseInt(f[actor]),
            targer = Wire.ParseInt(f[target]),
            sh = Wire.ParseInt(v[HitValues.Damage]),
            subject_bfb = Features.Combat.ReplayStep.Fraction(v[HitValues.ActorHealth]),
            target_bfb = Features.Combat.ReplayStep.Fraction(v[HitValues.TargetHealth]),
            cri = Wire.ParseInt(v[HitValues.Critical]),
            rehp = Wire.ParseInt(v[HitValues.Heal]),
            mat_sh = count > HitValues.Magic ? Wire.ParseInt(v[HitValues.Magic]) : 0,
        };
    }

    private void ShowResult(Scenes.Dialog panel, string title, string body)
    {
        panel.Title.Content = title;
        panel.Body.Content = body;
        panel.Panel.SetShown(true);
    }
}
