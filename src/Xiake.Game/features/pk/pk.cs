using Xiake.Game.Features.Combat;
using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.Pk;

/// <summary>
/// Replays a PK battle in the PK panel on the fixed tick, one line per 62 ticks as the idle
/// replay does, then shows the result and closes the panel after a 100-tick count-down.
/// </summary>
public sealed class pk : IFixedTick
{
    public const string End = "end", Wait = "wait", Move = "move", Click = "click";
    public const int CountdownTicks = 100, TicksPerSecond = 50;
    public const string Playing = "点击附近结束战斗.", Skipped = "战斗马上退出.";

    private readonly gloab gloab;
    private readonly PkPanel panel;
    private readonly GameLog log;
    private readonly SpriteRegistry sprites;
    private PkFigure subject, target;

    public pk(gloab gloab, PkPanel panel, AudioSource batttl_adu, SpriteRegistry sprites, GameLog log)
    {
        this.gloab = gloab;
        this.panel = panel;
        this.batttl_adu = batttl_adu;
        this.log = log;
        this.sprites = sprites;
        subject = panel.Actor;
        target = panel.Enemy;
    }

    public AudioSource batttl_adu { get; }
    public int jc { get; private set; }
    public string stat_bat { get; private set; } = End;
    public float chushi_xx { get; private set; }
    public string[] battle_str { get; private set; } = [];

    /// <summary>Writes the result's line and whatever else the kind changes; set with each battle.</summary>
    public Action? ResultWritten { get; set; }

    /// <summary>
    /// A new battle replaces whatever is left of the last one: its lines, its result and its
    /// count-down, so two battles never merge and an old count-down never closes the new replay.
    /// </summary>
    public void Begin(IEnumerable<string> lines, Action resultWritten)
    {
        gloab.jiemian_js = -1;
        panel.Result.SetShown(false);
        if (stat_bat == Move) subject.Figure.SetWorldPosition(chushi_xx, subject.Figure.WorldPosition.Y);
        jc = 0;
        stat_bat = End;
        gloab.battle_pk_log.Clear();
        gloab.battle_pk_log.AddRange(lines);
        ResultWritten = resultWritten;
        panel.Panel.SetShown(true);
    }

    public void FixedTick()
    {
        CountDown();
        if (stat_bat == Move) RunUp();
        if (stat_bat == Wait)
        {
            if (gloab.battle_pk_log.Count > 0) TakeLine();
            else Finish();  // skipped before the first run-up: nothing left to play
        }
        if (stat_bat == Click && ++jc >= ReplayStep.PauseTicks)
        {
            jc = 0;
            if (gloab.battle_pk_log.Count > 0) gloab.battle_pk_log.RemoveAt(0);
            if (gloab.battle_pk_log.Count > 0) stat_bat = Wait;
            else Finish();
        }
        if (stat_bat == End && gloab.battle_pk_log.Count > 0) LayOut();
    }

    /// <summary>The result button: stop the count-down and close the panel now.</summary>
    public void jieguo_battle()
    {
        gloab.jiemian_js = -1;
        panel.Result.SetShown(false);
        panel.Panel.SetShown(false);
    }

    /// <summary>The skip button: the line running finishes, then the result shows.</summary>
    public void tiaoguo_fun()
    {
        gloab.battle_pk_log.Clear();
        panel.SkipLabel.Content = Skipped;
    }

    private void CountDown()
    {
        if (gloab.jiemian_js == -1) return;
        if (++gloab.jiemian_js >= CountdownTicks)
        {
            gloab.jiemian_js = -1;
            panel.Panel.SetShown(false);
            panel.Result.SetShown(false);
            return;
        }
        panel.Heading.Content = PkResult.Heading(gloab.pk_jg == 0) + PkResult.CountdownSuffix + (gloab.jiemian_js / TicksPerSecond + 1);
    }

    private void Finish()
    {
        panel.Result.SetShown(true);
        panel.Heading.Content = PkResult.Heading(gloab.pk_jg == 0);
        ResultWritten?.Invoke();
        gloab.jiemian_js = 0;
        stat_bat = End;
    }

    private void TakeLine()
    {
        panel.SkipLabel.Content = Playing;
        battle_str = gloab.battle_pk_log[0].Split(']');
        panel.Actor.Animation.SetInteger("zt", 0);
        panel.Enemy.Animation.SetInteger("zt", 0);
        bool playerActs = battle_str[0] == "a";
        subject = playerActs ? panel.Actor : panel.Enemy;
        target = playerActs ? panel.Enemy : panel.Actor;
        chushi_xx = subject.Figure.WorldPosition.X;
        stat_bat = Move;
    }

    private void RunUp()
    {
        if (!ReplayStep.RunUp(++jc, subject.Figure, target.Figure, chushi_xx)) return;
        target.Animation.SetInteger("zt", 2);
        stat_bat = Click;
        jc = 0;
        ReplayStep.Strike(batttl_adu, Hit, log);
    }

    private void Hit()
    {
        target.Damage.Content = DamageText(battle_str[1], battle_str[4]);
        target.Damage.SetShown(true);
        target.Skill.SetShown(true);
        if (battle_str[5] != "0")
        {
            subject.Heal.Content = "+" + battle_str[5];
            subject.Heal.SetShown(true);
        }
        subject.Bar.FillAmount = ReplayStep.Fraction(battle_str[2]);
        target.Bar.FillAmount = ReplayStep.Fraction(battle_str[3]);
    }

    /// <summary>"miss" for no damage, else "-N", with "*暴击" on a critical hit.</summary>
    public static string DamageText(string damage, string critical) =>
        damage == "0" ? "miss" : "-" + damage + (critical == "1" ? "*暴击" : "");

    private void LayOut()
    {
        gloab.juese_id = gloab.zhiye;
        gloab.juese_id2 = gloab.enemy_pk_zhiye;
        panel.Enemy.Animation.SetInteger("zt", 0);
        panel.Enemy.Animation.SetInteger("js", gloab.juese_id2);
        panel.Actor.Animation.SetInteger("zt", 0);
        panel.Actor.Animation.SetInteger("js", gloab.juese_id);
        panel.Actor.Figure.Sprite = sprites.Load(Combat.battle.PlayerPicture(gloab.juese_id));
        panel.Enemy.Figure.Sprite = sprites.Load(Combat.battle.PlayerPicture(gloab.juese_id2));
        panel.Actor.Bar.FillAmount = 1f;
        panel.Enemy.Bar.FillAmount = 1f;
        panel.Actor.Zhiye.Content = PkResult.ClassWord(gloab.zhiye);
        panel.Enemy.Zhiye.Content = PkResult.ClassWord(gloab.enemy_pk_zhiye);
        panel.Actor.Name.Content = gloab.username + " Lv" + gloab.level;
        panel.Enemy.Name.Content = gloab.enemy_pk_username + " Lv" + gloab.enemy_pk_level;
        stat_bat = Wait;
    }
}
