using Xiake.Game.Features.Chat;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The controls that steer the idle battles and the texts that report on them. Every control
// only sends; state changes when the reply arrives.
public sealed partial class ChatClient
{
    public const string IdleSettingChanged = "更改成功";

    internal void BindIdleCombat()
    {
        var area = view.Battle;
        Bind(area.DifficultyButton, () => area.Difficulty.Panel.SetShown(true));
        Bind(area.Difficulty.Panel, () => area.Difficulty.Panel.SetShown(false));
        for (int k = 0; k < area.Difficulty.Buttons.Count; k++)
        {
            int n = k;
            Bind(area.Difficulty.Buttons[k], () => change_nandu(n));
        }
        Bind(area.ChallengeButton, () =>
        {
            area.Challenge.Panel.SetShown(true);
            zhandou_get();
        });
        Bind(area.Challenge.Panel, () => area.Challenge.Panel.SetShown(false));
        Bind(area.ModeButton, () => area.Mode.Panel.SetShown(true));
        Bind(area.Mode.Panel, () => area.Mode.Panel.SetShown(false));
        Bind(area.Mode.Keep, () => battle_style(Features.Combat.BattleModePanel.KeepMonster));
        Bind(area.Mode.Follow, () => battle_style(Features.Combat.BattleModePanel.FollowLevel));
    }

    public void change_nandu(int n) => Send(ChangeDifficulty.Key, ChangeDifficulty.Args(n));

    /// <summary>Fights monster <paramref name="n"/> from now on (the enemy detail view's fight button passes <c>int_xiake</c>).</summary>
    public void bat_xz(int n) => Send(ChooseMonster.Key, ChooseMonster.Args(n));

    public void zhandou_get() => Send(ChallengeRequest.Key, ChallengeRequest.Args());

    /// <summary>Hides the battle-mode panel and sends the mode; no reply is expected.</summary>
    public void battle_style(int n)
    {
        view.Battle.Mode.Panel.SetShown(false);
        Send(ChooseBattleMode.Key, ChooseBattleMode.Args(n));
    }

    private void RegisterIdleCombat()
    {
        On(DifficultyChanged.Key, f =>
        {
            view.Battle.Difficulty.Panel.SetShown(false);
            gloab.battle_style = Wire.ParseInt(f[DifficultyChanged.Difficulty]);
            text_dis_f(IdleSettingChanged);
        });
        On(MonsterChosen.Key, _ =>
        {
            HideEnemyDetail();
            text_dis_f(IdleSettingChanged);
        });
        On(ChallengeOverview.Key, OnChallenge);
        On(BattleResult.Key, OnBattleResult);
    }

    /// <summary>zhandou_get|floor|team runs: the bonus is a tenth of the floor, in percent.</summary>
    private void OnChallenge(string[] f)
    {
        ShowSecretFloor(f[ChallengeOverview.Floor]);
        view.Battle.Challenge.TeamRuns.Content = "团本次数:" + f[ChallengeOverview.TeamRuns];
    }

    /// <summary>The secret-realm floor as sent, then its experience bonus; a floor that is not a number stops there.</summary>
    public void ShowSecretFloor(string floor)
    {
        view.Battle.Challenge.Floor.Content = "秘境层数:" + floor;
        view.Battle.Challenge.Bonus.Content = "经验加成:" + Wire.ParseInt(floor) / 10 + "%";
    }

    /// <summary>battle_get|information[|panel value[|level[|gold]]]</summary>
    private void OnBattleResult(string[] f)
    {
        message_dis(ChatLines.battle_get(f[BattleResult.Information]), 0);
        var panel = view.Character;
        if (f.Length > BattleResult.Experience) panel.BattleSummary.Content = f[BattleResult.Experience];
        if (f.Length > BattleResult.Level)
        {
            gloab.level = Wire.ParseInt(f[BattleResult.Level]);
            panel.Level.Content = gloab.level.ToString();
        }
        if (f.Length > BattleResult.Gold)
        {
            gloab.jinbi = Wire.ParseInt(f[BattleResult.Gold]);
            panel.Gold.Content = gloab.jinbi.ToString();
        }
    }
}
