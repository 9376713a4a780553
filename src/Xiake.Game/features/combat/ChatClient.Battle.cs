using Xiake.Game.Features.Combat;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The idle battle: the "battle" message fills the log, the replay component plays it.
public sealed partial class ChatClient
{
    public IdleBattleReplay? BattleReplay { get; private set; }

    /// <summary>The replay with its two figures' floating texts and flashes.</summary>
    internal void AddBattleReplay()
    {
        var area = view.Battle;
        var actor = AddBattleFigure(area.Actor, area.ActorFloats);
        var enemy = AddBattleFigure(area.Enemy, area.EnemyFloats);
        // An idle hit shows at most two texts on its target, both gone before the next hit.
        actor.Floating.MakeReady(2);
        enemy.Floating.MakeReady(2);
        BattleReplay = _scene.AddComponent(new IdleBattleReplay(gloab, _platform.CreateAudioSource("hit"), actor, enemy, _platform.Sprites, _platform.Log));
    }

    /// <summary>A fighter's bar with the components that float its hits and flash its picture; the group battle's slots use it too.</summary>
    private BattleFigure AddBattleFigure(Platform.Image bar, Platform.Node floats)
    {
        var floating = _scene.AddComponent(new FloatingTextPool(view.Battle.FloatingTemplate, floats, _platform.Random));
        _scene.NeedGlyphs(floating.Glyphs);
        var picture = bar.NthImage(BattleFigure.PictureImage)!;
        var flash = _scene.AddComponent(new HitFlash(picture, picture));
        return new BattleFigure(bar, floating, flash);
    }

    internal void RegisterCombat()
    {
        On(BattleLog.Key, BattleLog.Parse, OnBattle);
        RegisterIdleCombat();
    }

    /// <summary>Applied in the order of its effects: enemy id, level, lines; a bad field stops the rest.</summary>
    private void OnBattle(BattleLog.Message battle)
    {
        gloab.enemy_id = battle.Enemy;
        gloab.enemy_level = battle.EnemyLevel;
        // Line by line: adding the segment whole would box it.
        foreach (string line in battle.Lines) gloab.battle_log.Add(line);
        lianjie = true;
    }
}
