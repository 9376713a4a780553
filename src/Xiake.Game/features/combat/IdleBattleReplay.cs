using Xiake.Content;
using Xiake.Game.Platform;
using Xiake.Game.State;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Combat;

/// <summary>
/// Replays the idle battle log on the fixed tick, one line per 62 ticks: a tick to take the
/// line, 31 of run-up, and a 30-tick pause that starts on the hit. The line leaves the log only
/// when its pause ends, so the next battle is asked for once the last pause is over.
/// </summary>
public sealed class IdleBattleReplay : IFixedTick
{

    /// <summary>Shown for a monster id the catalog does not hold.</summary>
    public const string UnknownName = "?";
    public const string UnknownPicture = "newp/0";

    private readonly gloab _gloab;
    private readonly BattleFigure _actor;
    private readonly BattleFigure _enemy;
    private readonly SpriteRegistry _sprites;
    private readonly GameLog _log;
    private BattleFigure _subject;
    private BattleFigure _target;
    private readonly Action _hit;
    private readonly HitTexts _magicTexts = new(FloatingTextPool.MagicLabel), _ordinaryTexts = new(FloatingTextPool.OrdinaryLabel);

    public IdleBattleReplay(gloab gloab, AudioSource hitSound, BattleFigure actor, BattleFigure enemy, SpriteRegistry sprites, GameLog log)
    {
        _gloab = gloab;
        HitSound = hitSound;
        _actor = actor;
        _enemy = enemy;
        _sprites = sprites;
        _log = log;
        _subject = actor;
        _target = enemy;
        _hit = Hit;
    }

    public AudioSource HitSound { get; }
    public int Ticks { get; private set; }
    public string Phase { get; private set; } = ReplayStep.End;
    public float StartX { get; private set; }
    /// <summary>The line being replayed.</summary>
    public LogLine Line { get; } = new();

    public void FixedTick()
    {
        if (Phase == ReplayStep.Move) RunUp();
        if (Phase == ReplayStep.Wait && _gloab.battle_log.Count > 0) TakeLine();
        if (Phase == ReplayStep.Click && ++Ticks >= ReplayStep.PauseTicks)
        {
            Ticks = 0;
            _gloab.battle_log.RemoveAt(0);
            Phase = _gloab.battle_log.Count > 0 ? ReplayStep.Wait : ReplayStep.End;
        }
        if (Phase == ReplayStep.End && _gloab.battle_log.Count > 0) LayOut();
    }

    private void TakeLine()
    {
        Line.Read(_gloab.battle_log[0]);
        bool playerActs = Line[0] is "a";
        _subject = playerActs ? _actor : _enemy;
        _target = playerActs ? _enemy : _actor;
        StartX = _subject.Bar.WorldPosition.X;
        Phase = ReplayStep.Move;
    }

    private void RunUp()
    {
        if (!ReplayStep.RunUp(++Ticks, _subject.Bar, _target.Bar, StartX)) return;
        Phase = ReplayStep.Click;
        Ticks = 0;
        ReplayStep.Strike(HitSound, _hit, _log);
    }

    private void Hit()
    {
        if (Line[6] is not "0")
        {
            _target.Floating.Show(_magicTexts.For(Line[6]), 0, FloatingTextPool.ColourMagic);
            _target.Flash.State = HitFlash.Running;
        }
        if (Line[1] is "0") return;
        _target.Floating.Show(_ordinaryTexts.For(Line[1]), 0, FloatingTextPool.ColourOrdinary);
        _target.Flash.State = HitFlash.Running;
        _subject.Bar.FillAmount = HitValues.ReadFraction(Line[2]);
        _target.Bar.FillAmount = HitValues.ReadFraction(Line[3]);
    }

    private void LayOut()
    {
        _actor.Bar.FillAmount = 1f;
        _enemy.Bar.FillAmount = 1f;
        _gloab.juese_id = _gloab.zhiye;
        _actor.Picture.Sprite = _sprites.Load(PlayerPicture(_gloab.juese_id));
        _actor.Picture.Color = Color.White;
        _enemy.Picture.Color = Color.White;
        _actor.Name.Content = _gloab.username;
        // Neither a monster outside the catalog nor an unknown difficulty may stall the replay.
        var monster = Catalogs.Monster(_gloab.enemy_id);
        _enemy.Picture.Sprite = _sprites.Load(monster is null ? UnknownPicture : "newp/" + monster.pic);
        int style = _gloab.battle_style;
        string word = style >= 0 && style < FixedTables.nandu.Length ? FixedTables.nandu[style] : UnknownName;
        _enemy.Name.Content = word + "*" + (monster?.name ?? UnknownName);
        Phase = ReplayStep.Wait;
    }

    /// <summary>The player's figure picture by class.</summary>
    public static string PlayerPicture(int juese) => "juese/" + juese;
}
