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
public sealed class battle : IFixedTick
{
    public const string End = "end", Wait = "wait", Move = "move", Click = "click";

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

    public battle(gloab gloab, AudioSource batttl_adu, BattleFigure actor, BattleFigure enemy, SpriteRegistry sprites, GameLog log)
    {
        _gloab = gloab;
        this.batttl_adu = batttl_adu;
        _actor = actor;
        _enemy = enemy;
        _sprites = sprites;
        _log = log;
        _subject = actor;
        _target = enemy;
        _hit = Hit;
    }

    public AudioSource batttl_adu { get; }
    public Image actor_i => _actor.Bar;
    public Image enemy_i => _enemy.Bar;
    public int jc { get; private set; }
    public string stat_bat { get; private set; } = End;
    public float chushi_xx { get; private set; }
    /// <summary>The line being replayed.</summary>
    public LogLine battle_str { get; } = new();

    public void FixedTick()
    {
        if (stat_bat == Move) RunUp();
        if (stat_bat == Wait && _gloab.battle_log.Count > 0) TakeLine();
        if (stat_bat == Click && ++jc >= ReplayStep.PauseTicks)
        {
            jc = 0;
            _gloab.battle_log.RemoveAt(0);
            stat_bat = _gloab.battle_log.Count > 0 ? Wait : End;
        }
        if (stat_bat == End && _gloab.battle_log.Count > 0) LayOut();
    }

    private void TakeLine()
    {
        battle_str.Read(_gloab.battle_log[0]);
        bool playerActs = battle_str[0] is "a";
        _subject = playerActs ? _actor : _enemy;
        _target = playerActs ? _enemy : _actor;
        chushi_xx = _subject.Bar.WorldPosition.X;
        stat_bat = Move;
    }

    private void RunUp()
    {
        if (!ReplayStep.RunUp(++jc, _subject.Bar, _target.Bar, chushi_xx)) return;
        stat_bat = Click;
        jc = 0;
        ReplayStep.Strike(batttl_adu, _hit, _log);
    }

    private void Hit()
    {
        if (battle_str[6] is not "0")
        {
            _target.Floating.text_dis_f2(string.Concat("-", battle_str[6], "*" + sh_pp3.MagicLabel), 0, sh_pp3.ColourMagic);
            _target.Flash.tt = hong_bai.Running;
        }
        if (battle_str[1] is "0") return;
        _target.Floating.text_dis_f2(string.Concat("-", battle_str[1], "*" + sh_pp3.OrdinaryLabel), 0, sh_pp3.ColourOrdinary);
        _target.Flash.tt = hong_bai.Running;
        _subject.Bar.FillAmount = HitValues.ReadFraction(battle_str[2]);
        _target.Bar.FillAmount = HitValues.ReadFraction(battle_str[3]);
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
        int id = _gloab.enemy_id;
        bool known = id >= 0 && id < Catalogs.Monsters.Length;
        _enemy.Picture.Sprite = _sprites.Load(known ? "newp/" + Catalogs.Monsters[id].pic : UnknownPicture);
        int style = _gloab.battle_style;
        string word = style >= 0 && style < FixedTables.nandu.Length ? FixedTables.nandu[style] : UnknownName;
        _enemy.Name.Content = word + "*" + (known ? Catalogs.Monsters[id].name : UnknownName);
        stat_bat = Wait;
    }

    /// <summary>The player's figure picture by class.</summary>
    public static string PlayerPicture(int juese) => "juese/" + juese;
}
