using Xiake.Game.Features.Pk;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// PK and event battles: each kind's message is parsed whole, then replayed in the PK panel.
public sealed partial class ChatClient
{
    public PkBattleReplay? PkReplay { get; private set; }

    /// <summary>Raised after a demon-realm boss battle was queued, so its boss panel closes.</summary>
    public event Action? DemonBattleQueued;

    /// <summary>Raised with the new floor after a secret-realm battle was queued.</summary>
    public event Action<int>? SecretFloorReached;

    internal void AddPkReplay()
    {
        var panel = view.Pk;
        PkReplay = _scene.AddComponent(new PkBattleReplay(gloab, panel, _platform.CreateAudioSource("hit"), _platform.Sprites, _platform.Log));
        foreach (var side in new[] { panel.Actor, panel.Enemy })
        {
            _scene.AddComponent(new RiseAndReturn(side.Damage));
            _scene.AddComponent(new RiseAndReturn(side.Heal));
            _scene.AddComponent(new BriefImage(side.Skill));
            _scene.AddComponent(new IdleAfterClip(side.Animation));
        }
    }

    internal void RegisterPk()
    {
        foreach (string key in new[] { PkBattle.Arena, PkBattle.SneakAttack, PkBattle.SecretRealm, PkBattle.DemonRealm })
            On(key, PkBattle.Parse, ReplayPkBattle);
        // The alliance battle page is refreshed once the battle is queued, before its replay starts.
        On(PkBattle.Alliance, PkBattle.Parse, m =>
        {
            ReplayPkBattle(m);
            lianmeng_battle_chushi();
        });
        On(PkBattle.WorldBoss, PkBattle.Parse, m =>
        {
            // Only on the main screen's battle tab; anywhere else the world boss's battle is dropped whole.
            if (caidan_Xz_int != 0) return;
            ReplayPkBattle(m);
            Send(BossCountdownRequest.Key, BossCountdownRequest.Args());
        });
        On(StaminaUpdate.Key, StaminaUpdate.Parse, m => gloab.tili = m.Stamina);
    }

    internal void BindPk()
    {
        Bind(view.Pk.Skip, () => PkReplay!.Skip());
        Bind(view.Pk.Result, () => PkReplay!.CloseResult());
    }

    /// <summary>
    /// Replays one PK or event battle (the six kinds, the alliance battle among them). Its shape
    /// reads every field before anything changes, so a short or bad message leaves the panel as
    /// it was; then the panel shows and the replay starts afresh.
    /// </summary>
    public void ReplayPkBattle(PkBattle.Message battle)
    {
        gloab.pk_style = battle.Kind;
        gloab.enemy_pk_level = battle.Level;
        gloab.enemy_pk_zhiye = battle.Class;
        gloab.enemy_pk_username = battle.Name;
        gloab.pk_jg = battle.Result;
        if (battle.Rewarded) gloab.pk_str = battle.Reward;
        PkReplay!.Begin(battle.Lines, ResultOf(battle.Kind, battle.IsWon));
        if (battle.Floor is int floor) SecretFloorReached?.Invoke(floor);
        if (battle.Kind == PkBattle.DemonRealm) DemonBattleQueued?.Invoke();
    }

    private Action ResultOf(string kind, bool won)
    {
        if (kind != PkBattle.Arena) return () => view.Pk.Line.Content = PkResult.Line(kind, won, gloab.pk_str);
        // The stake is the player's at the time of the match; the stamina is the client's guess
        // until the server's stamina report, which follows the battle, puts it right.
        var stake = ArenaStake.Of(gloab.jjc, gloab.tili, won);
        gloab.tili = stake.StaminaAfter;
        return () =>
        {
            gloab.jjc = stake.PointsAfter;
            view.Pk.Line.Content = stake.Line;
            view.Arena.Points.Content = "竞技场积分:" + gloab.jjc;
            view.Arena.Stamina.Content = "玩家体力:" + gloab.tili;
        };
    }

    /// <summary>The arena's match button.</summary>
    public void pipei_battle() => Send(ArenaMatch.Key, ArenaMatch.Args());

    /// <summary>The secret realm's fight button.</summary>
    public void mijing_fasong() => Send(SecretRealmFight.Key, SecretRealmFight.Args());
}
