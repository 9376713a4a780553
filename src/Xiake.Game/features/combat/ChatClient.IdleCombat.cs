using Xiake.Game.Features.Chat;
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
        On(DifficultyChanged.Key, DifficultyChanged.Parse, m =>
        {
            view.Battle.Difficulty.Panel.SetShown(false);
            gloab.battle_style = m.Difficulty;
            text_dis_f(IdleSettingChanged);
        });
        On(MonsterChosen.Key, () =>
        {
            HideEnemyDetail();
            text_dis_f(IdleSettingChanged);
        });
        On(ChallengeOverview.Key, ChallengeOverview.Parse, OnChallenge);
        On(BattleResult.Key, BattleResult.Parse, OnBattleResult);
    }

    /// <summary>The floor as sent, then its bonus; a floor that is not a number stops there.</summary>
    private void OnChallenge(ChallengeOverview.Message overview)
    {
        ShowSecretFloorText(overview.FloorAsSent);
        ShowSecretBonus(overview.Floor);
        view.Battle.Challenge.TeamRuns.Content = "团本次数:" + overview.TeamRuns;
    }

    /// <summary>The secret-realm floor and its experience bonus, a tenth of the floor in percent.</summary>
    public void ShowSecretFloor(int floor)
    {
        ShowSecretFloorText(floor.ToString());
        ShowSecretBonus(floor);
    }

    private void ShowSecretFloorText(string floor) => view.Battle.Challenge.Floor.Content = "秘境层数:" + floor;

    private void ShowSecretBonus(int floor) => view.Battle.Challenge.Bonus.Content = "经验加成:" + floor / 10 + "%";

    private void OnBattleResult(BattleResult.Message result)
    {
        message_dis(ChatLines.battle_get(result.Information), 0);
        var panel = view.Character;
        if (result.Experience is { } experience) ShowExperience(experience);
        if (result.Level is int level)
        {
            gloab.level = level;
            panel.Level.Content = gloab.level.ToString();
        }
        if (result.Gold is int gold)
        {
            gloab.jinbi = gold;
            panel.Gold.Content = gloab.jinbi.ToString();
        }
    }
}
