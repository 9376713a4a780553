using Xiake.Game.Platform;
using Xiake.Game.State;
using Xiake.Game.Widgets;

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

    private readonly gloab gloab;
    private readonly BattleFigure actor;
    private readonly BattleFigure enemy;
    private readonly SpriteRegistry sprites;
    private readonly GameLog log;
    private BattleFigure subject;
    private BattleFigure target;

    public battle(gloab gloab, AudioSource batttl_adu, BattleFigure actor, BattleFigure enemy, SpriteRegistry sprites, GameLog log)
    {
        this.gloab = gloab;
        this.batttl_adu = batttl_adu;
        this.actor = actor;
        this.enemy = enemy;
        this.sprites = sprites;
        this.log = log;
        subject = actor;
        target = enemy;
    }

    public AudioSource batttl_adu { get; }
    public Image actor_i => actor.Bar;
    public Image enemy_i => enemy.Bar;
    public int jc { get; private set; }
    public string stat_bat { get; private set; } = End;
    public float chushi_xx { get; private set; }
    public string[] battle_str { get; private set; } = [];

    public void FixedTick()
    {
        if (stat_bat == Move) RunUp();
        if (stat_bat == Wait && gloab.battle_log.Count > 0) TakeLine();
        if (stat_bat == Click && ++jc >= ReplayStep.PauseTicks)
        {
            jc = 0;
            gloab.battle_log.RemoveAt(0);
            stat_bat = gloab.battle_log.Count > 0 ? Wait : End;
        }
        if (stat_bat == End && gloab.battle_log.Count > 0) LayOut();
    }

    private void TakeLine()
    {
        battle_str = gloab.battle_log[0].Split(']');
        bool playerActs = battle_str[0] == "a";
        subject = playerActs ? actor : enemy;
        target = playerActs ? enemy : actor;
        chushi_xx = subject.Bar.WorldPosition.X;
        stat_bat = Move;
    }

    private void RunUp()
    {
        if (!ReplayStep.RunUp(++jc, subject.Bar, target.Bar, chushi_xx)) return;
        stat_bat = Click;
        jc = 0;
        ReplayStep.Strike(batttl_adu, Hit, log);
    }

    private void Hit()
    {
        if (battle_str[6] != "0")
        {
            target.Floating.text_dis_f2("-" + battle_str[6] + "*法伤", 0, sh_pp3.ColourMagic);
            target.Flash.tt = hong_bai.Running;
        }
        if (battle_str[1] == "0") return;
        target.Floating.text_dis_f2("-" + battle_str[1] + "*普攻", 0, sh_pp3.ColourOrdinary);
        target.Flash.tt = hong_bai.Running;
        subject.Bar.FillAmount = ReplayStep.Fraction(battle_str[2]);
        target.Bar.FillAmount = ReplayStep.Fraction(battle_str[3]);
    }

    private void LayOut()
    {
        actor.Bar.FillAmount = 1f;
        enemy.Bar.FillAmount = 1f;
        gloab.juese_id = gloab.zhiye;
        actor.Picture.Sprite = sprites.Load(PlayerPicture(gloab.juese_id));
        actor.Picture.Color = Color.White;
        enemy.Picture.Color = Color.White;
        actor.Name.Content = gloab.username;
        // Neither a monster outside the catalog nor an unknown difficulty may stall the replay.
        int id = gloab.enemy_id;
        bool known = id >= 0 && id < gloab.guaiwuSz.Count;
        enemy.Picture.Sprite = sprites.Load(known ? "newp/" + gloab.guaiwuSz[id].pic : UnknownPicture);
        int style = gloab.battle_style;
        string word = style >= 0 && style < gloab.nandu.Count ? gloab.nandu[style] : UnknownName;
        enemy.Name.Content = word + "*" + (known ? gloab.guaiwuSz[id].name : UnknownName);
        stat_bat = Wait;
    }

    /// <summary>The player's figure picture by class.</summary>
    public static string PlayerPicture(int juese) => "juese/" + juese;
}
