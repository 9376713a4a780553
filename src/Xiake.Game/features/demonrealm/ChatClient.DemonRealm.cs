using Xiake.Game.Features.DemonRealm;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The demon realm's hundred floors, their boss panel, and claiming the clearance reward through the confirm dialog.
public sealed partial class ChatClient
{
    public const int DemonRealmFloors = 100, ClearanceCode = 13;
    public const string ClearanceTitle = "通关奖励";
    public const string ClearanceBody = "玩家通关魔界后,且最少战胜一次魔界boss,可以领取通关奖励,通关奖励金币:4w*参与次数,能量:4w*参与次数,元宝:400*参与次数,宠物碎片:400*参与次数.";

    private static readonly Color Beaten = Color.FromBytes(38, 38, 38), NotBeaten = Color.FromBytes(128, 168, 139);
    private static readonly Color Yellow = new(1, 1, 0, 1);

    public List<Button> list_mojieB = [];

    /// <summary>The floor chosen last (0 to 99); the boss fight uses it.</summary>
    public int mojie_int;

    public BossArrivalCountdown? WorldBossCountdown { get; private set; }

    internal void RegisterDemonRealm()
    {
        RegisterDemonRooms();
        On(FloorBoss.Key, FloorBoss.Parse, OnFloorBoss);
        On(DemonRealmProgress.Key, DemonRealmProgress.Parse, OnDemonProgress);
        On(BossCountdown.Key, BossCountdown.Parse, m =>
        {
            var (level, seconds) = m;
            gloab.bossLevel = level;
            gloab.bossT = seconds;
            view.WorldBossTimer.Content = "世界Boss LV:" + level + " 倒计时:" + seconds;
        });
        DemonBattleQueued += () => view.DemonBoss.Panel.SetShown(false);
    }

    internal void BindDemonRealm()
    {
        var realm = view.DemonRealm;
        Bind(view.DemonRealmOpen, mojieBoss_get);
        Bind(realm.Close, () => realm.Panel.SetShown(false));
        Bind(realm.Clearance, tongguan);
        Bind(view.DemonBoss.Panel, () => view.DemonBoss.Panel.SetShown(false));
        Bind(view.DemonBoss.Fight, () => Send(FightFloor.Key, FightFloor.Args(mojie_int)));
        OnConfirm(ClearanceCode, () => Send(ClaimClearance.Key, ClaimClearance.Args()));
        BindDemonRooms();
    }

    internal void BuildDemonFloors()
    {
        Generate(list_mojieB, DemonRealmFloors, view.DemonRealm.Template, view.DemonRealm.Container, mojie_battle_fun,
            (cell, i) => Grid.Place(cell, i, DemonRealmPanel.Columns, DemonRealmPanel.CellSize, DemonRealmPanel.CellSize, 12));
        mojie_chushihua();
    }

    internal void AddWorldBossTimer() => WorldBossCountdown = _scene.AddComponent(new BossArrivalCountdown(gloab, view.WorldBossTimer));

    /// <summary>The demon-realm button: the panel shows, then the server sends the rooms and the progress.</summary>
    public void mojieBoss_get()
    {
        view.DemonRealm.Panel.SetShown(true);
        mojie_chushihua();
        Send(OpenDemonRealm.Key, OpenDemonRealm.Args());
    }

    /// <summary>Floor button k: remember it and ask for its boss.</summary>
    public void mojie_battle_fun(int k)
    {
        mojie_int = k;
        Send(ChooseFloor.Key, ChooseFloor.Args(k));
    }

    /// <summary>The clearance button opens the confirm dialog; its confirm claims the reward.</summary>
    public void tongguan() => xinxi_queren_dis(ClearanceCode, ClearanceTitle, ClearanceBody);

    /// <summary>The counter and every floor's look: beaten floors dark with white texts, the rest green with yellow.</summary>
    public void mojie_chushihua()
    {
        view.DemonRealm.Counter.Content = gloab.mojielq != 0 ? "魔界战斗次数:" + gloab.mojielq : "魔界战斗(未参与)";
        for (int k = 0; k < list_mojieB.Count; k++)
        {
            var cell = list_mojieB[k];
            bool beaten = k < gloab.mojieCs;
            cell.Color = beaten ? Beaten : NotBeaten;
            Text name = cell.NthText(0)!, state = cell.NthText(1)!;
            name.Color = state.Color = beaten ? Color.White : Yellow;
            state.Content = beaten ? "已击败" : "未击败";
            name.Content = "魔界第" + (k + 1) + "层";
        }
    }

    /// <summary>The boss's level and its reward, products taken in 64 bits.</summary>
    private void OnFloorBoss(FloorBoss.Message boss)
    {
        long level = boss.Level;
        view.DemonBoss.Level.Content = "魔界Boss Lv:" + level;
        view.DemonBoss.Reward.Content = "战斗胜利后,玩家可以获得金币:" + level * 100 + ",获得能量:" + level * 200 + ",获得元宝300,获得宠物碎片:100";
        view.DemonBoss.Panel.SetShown(true);
    }

    private void OnDemonProgress(DemonRealmProgress.Message progress)
    {
        gloab.mojieCs = progress.Floors;
        gloab.mojielq = progress.Battles;
        gloab.mojie_tongguan = progress.Claimed;
        mojie_chushihua();
    }
}
