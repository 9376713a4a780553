using Xiake.Game.Features.Combat;
using Xiake.Game.Platform;
using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Pk;

/// <summary>
/// Replays a PK battle in the PK panel on the fixed tick, one line per 62 ticks as the idle
/// replay does, then shows the result and closes the panel after a 100-tick count-down.
/// </summary>
public sealed class PkBattleReplay : IFixedTick
{
    public const int CountdownTicks = 100, TicksPerSecond = EngineLoop.TicksPerSecond;
    public const string Playing = "点击附近结束战斗.", Skipped = "战斗马上退出.";

    private readonly gloab _gloab;
    private readonly PkPanel _panel;
    private readonly GameLog _log;
    private readonly SpriteRegistry _sprites;
    private PkFigure _subject, _target;
    private readonly Action _hit;

    public PkBattleReplay(gloab gloab, PkPanel panel, AudioSource hitSound, SpriteRegistry sprites, GameLog log)
    {
        _gloab = gloab;
        _panel = panel;
        HitSound = hitSound;
        _log = log;
        _sprites = sprites;
        _subject = panel.Actor;
        _target = panel.Enemy;
        _hit = Hit;
    }

    public AudioSource HitSound { get; }
    public int Ticks { get; private set; }
    public string Phase { get; private set; } = ReplayStep.End;
    public float StartX { get; private set; }
    /// <summary>The line being replayed.</summary>
    public LogLine Line { get; } = new();

    /// <summary>Writes the result's line and whatever else the kind changes; set with each battle.</summary>
    public Action? ResultWritten { get; set; }

    /// <summary>
    /// A new battle replaces whatever is left of the last one: its lines, its result and its
    /// count-down, so two battles never merge and an old count-down never closes the new replay.
    /// </summary>
    public void Begin(IEnumerable<string> lines, Action resultWritten)
    {
        _gloab.jiemian_js = -1;
        _panel.Result.SetShown(false);
        if (Phase == ReplayStep.Move) _subject.Figure.SetWorldPosition(StartX, _subject.Figure.WorldPosition.Y);
        Ticks = 0;
        Phase = ReplayStep.End;
        _gloab.battle_pk_log.Clear();
        _gloab.battle_pk_log.AddRange(lines);
        ResultWritten = resultWritten;
        _panel.Panel.SetShown(true);
    }

    public void FixedTick()
    {
        CountDown();
        if (Phase == ReplayStep.Move) RunUp();
        if (Phase == ReplayStep.Wait)
        {
            if (_gloab.battle_pk_log.Count > 0) TakeLine();
            else Finish();  // skipped before the first run-up: nothing left to play
        }
        if (Phase == ReplayStep.Click && ++Ticks >= ReplayStep.PauseTicks)
        {
            Ticks = 0;
            if (_gloab.battle_pk_log.Count > 0) _gloab.battle_pk_log.RemoveAt(0);
            if (_gloab.battle_pk_log.Count > 0) Phase = ReplayStep.Wait;
            else Finish();
        }
        if (Phase == ReplayStep.End && _gloab.battle_pk_log.Count > 0) LayOut();
    }

    /// <summary>The result button: stop the count-down and close the panel now.</summary>
    public void CloseResult()
    {
        _gloab.jiemian_js = -1;
        _panel.Result.SetShown(false);
        _panel.Panel.SetShown(false);
    }

    /// <summary>The skip button: the line running finishes, then the result shows.</summary>
    public void Skip()
    {
        _gloab.battle_pk_log.Clear();
        _panel.SkipLabel.Content = Skipped;
    }

    private void CountDown()
    {
        if (_gloab.jiemian_js == -1) return;
        if (++_gloab.jiemian_js >= CountdownTicks)
        {
            _gloab.jiemian_js = -1;
            _panel.Panel.SetShown(false);
            _panel.Result.SetShown(false);
            return;
        }
        // The number changes once a second: the heading is written only then, not on every tick.
        if (_gloab.jiemian_js == 1 || _gloab.jiemian_js % TicksPerSecond == 0)
            _panel.Heading.Content = PkResult.Heading(_gloab.pk_jg == 0) + PkResult.CountdownSuffix + (_gloab.jiemian_js / TicksPerSecond + 1);
    }

    private void Finish()
    {
        _panel.Result.SetShown(true);
        _panel.Heading.Content = PkResult.Heading(_gloab.pk_jg == 0);
        ResultWritten?.Invoke();
        _gloab.jiemian_js = 0;
        Phase = ReplayStep.End;
    }

    private void TakeLine()
    {
        _panel.SkipLabel.Content = Playing;
        Line.Read(_gloab.battle_pk_log[0]);
        _panel.Actor.Animation.SetInteger("zt", 0);
        _panel.Enemy.Animation.SetInteger("zt", 0);
        bool playerActs = Line[0] is "a";
        _subject = playerActs ? _panel.Actor : _panel.Enemy;
        _target = playerActs ? _panel.Enemy : _panel.Actor;
        StartX = _subject.Figure.WorldPosition.X;
        Phase = ReplayStep.Move;
    }

    private void RunUp()
    {
        if (!ReplayStep.RunUp(++Ticks, _subject.Figure, _target.Figure, StartX)) return;
        _target.Animation.SetInteger("zt", 2);
        Phase = ReplayStep.Click;
        Ticks = 0;
        ReplayStep.Strike(HitSound, _hit, _log);
    }

    private void Hit()
    {
        _target.Damage.Content = DamageText(Line[1], Line[4]);
        _target.Damage.SetShown(true);
        _target.Skill.SetShown(true);
        if (Line[5] is not "0")
        {
            _subject.Heal.Content = string.Concat("+", Line[5]);
            _subject.Heal.SetShown(true);
        }
        _subject.Bar.FillAmount = HitValues.ReadFraction(Line[2]);
        _target.Bar.FillAmount = HitValues.ReadFraction(Line[3]);
    }

    /// <summary>"miss" for no damage, else "-N", with "*暴击" on a critical hit.</summary>
    public static string DamageText(ReadOnlySpan<char> damage, ReadOnlySpan<char> critical) =>
        damage is "0" ? "miss" : string.Concat("-", damage, critical is "1" ? "*暴击" : "");

    private void LayOut()
    {
        _gloab.juese_id = _gloab.zhiye;
        _gloab.juese_id2 = _gloab.enemy_pk_zhiye;
        _panel.Enemy.Animation.SetInteger("zt", 0);
        _panel.Enemy.Animation.SetInteger("js", _gloab.juese_id2);
        _panel.Actor.Animation.SetInteger("zt", 0);
        _panel.Actor.Animation.SetInteger("js", _gloab.juese_id);
        _panel.Actor.Figure.Sprite = _sprites.Load(IdleBattleReplay.PlayerPicture(_gloab.juese_id));
        _panel.Enemy.Figure.Sprite = _sprites.Load(IdleBattleReplay.PlayerPicture(_gloab.juese_id2));
        _panel.Actor.Bar.FillAmount = 1f;
        _panel.Enemy.Bar.FillAmount = 1f;
        _panel.Actor.ClassName.Content = PkResult.ClassWord(_gloab.zhiye);
        _panel.Enemy.ClassName.Content = PkResult.ClassWord(_gloab.enemy_pk_zhiye);
        _panel.Actor.Name.Content = _gloab.username + " Lv" + _gloab.level;
        _panel.Enemy.Name.Content = _gloab.enemy_pk_username + " Lv" + _gloab.enemy_pk_level;
        Phase = ReplayStep.Wait;
    }
}
