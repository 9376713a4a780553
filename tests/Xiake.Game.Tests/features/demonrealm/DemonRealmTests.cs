/*
 * Covers the demon realm pages: rooms, the king level, floor bosses, progress, the clearance
 * reward and the world boss timer. Server messages are delivered as text and the tests read the
 * panels they fill; buttons and client calls are checked by the commands that reach the peer. The
 * room list and one's own room are two views of one panel, of which the latest reply makes one
 * visible. A floor boss is asked for first, and the later fight relies on the floor remembered
 * from that request.
 */
using Xiake.Game.Features.DemonRealm;
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.DemonRealm;

public class DemonRealmTests
{
    private static DemonRealmPanel Realm(ChatHarness h) => h.Client.view.DemonRealm;

    [Fact]
    public void The_room_list_is_built_anew_and_a_room_button_joins_its_room()
    {
        using var h = Playing();
        // Each entry is an owner's name and a room number parted by "[". The second reply has one
        // room, so a button left over from the first would break the single-item checks.
        h.Deliver("mojieBoss_get_n|甲[3|乙[7");
        h.Deliver("mojieBoss_get_n|乙[7");
        // An alpha of 1 marks the visible view; the list reply shows the rooms and hides one's own
        // room.
        Assert.True(Realm(h).Rooms.View.Alpha == 1f);
        Assert.False(Realm(h).MyRoom.View.Alpha == 1f);
        var button = Assert.Single(h.Client.list_button_room);
        Assert.Single(Realm(h).Rooms.List.Children);
        Assert.Equal("乙的房间", button.Label!.Content);
        // The replies fill the list without opening the panel, so it is shown by hand before its
        // button is tapped.
        Realm(h).Panel.SetShown(true);
        Assert.True(button.Tap());
        Assert.Equal(["jinru_mjroom|7" + Tail], h.SentBeforeProbe());

        // A reply with no entries must clear the old buttons, not leave the earlier list standing.
        h.Deliver("mojieBoss_get_n");
        Assert.Empty(h.Client.list_button_room);
        Assert.Empty(Realm(h).Rooms.List.Children);
    }

    [Theory]
    [InlineData("mojieBoss_get_y|5|甲", "魔王等级 Lv5", new[] { true, false, false }, new[] { "甲" })]
    [InlineData("mojieBoss_get_y|12|甲|乙|丙|丁", "魔王等级 Lv12", new[] { true, true, true }, new[] { "甲", "乙", "丙" })]
    public void Ones_own_room_shows_the_king_level_and_at_most_three_members(string message, string king, bool[] shown, string[] names)
    {
        using var h = Playing();
        h.Deliver(message);
        var room = Realm(h).MyRoom;
        Assert.True(room.View.Alpha == 1f);
        Assert.False(Realm(h).Rooms.View.Alpha == 1f);
        Assert.Equal(king, room.KingLevel.Content);
        // There are three member places; with one name the other two are hidden, and with four
        // names the fourth is dropped.
        Assert.Equal(shown, room.Members.Select(m => m.Alpha == 1f));
        // Only the names in visible places are compared, so what a hidden place holds does not
        // matter here.
        Assert.Equal(names, room.Members.Take(names.Length).Select(m => MyRoomView.NameOf(m).Content));
    }

    [Theory]
    [InlineData("5", "send_mjlevel|5|" + Key + "|" + PlayerId)]
    [InlineData(" 5", null)]
    [InlineData("+5", null)]
    [InlineData("0", null)]
    [InlineData("", null)]
    [InlineData("-5", null)]
    public void The_king_level_is_sent_as_its_number_or_refused(string typed, string? sent)
    {
        using var h = Playing();
        // The text is set without the input's change notice, so that the check made on sending is
        // the one under test.
        Realm(h).MyRoom.LevelInput.SetTextWithoutNotify(typed);
        h.Client.send_mjlevel();
        // Only plain digits above zero pass. " 5" and "+5" are refused although int.Parse would
        // accept both by default, so a bare parse is not enough.
        Assert.Equal(sent is null ? [] : [sent], h.SentBeforeProbe());
        if (sent is null) Assert.Equal(ChatClient.KingLevelRefused, Assert.Single(h.Client.texts_list).NthText(1)!.Content);
    }

    [Theory]
    [InlineData("12", "魔界Boss Lv:12", "战斗胜利后,玩家可以获得金币:1200,获得能量:2400,获得元宝300,获得宠物碎片:100")]
    [InlineData("0", "魔界Boss Lv:0", "战斗胜利后,玩家可以获得金币:0,获得能量:0,获得元宝300,获得宠物碎片:100")]
    [InlineData("2147483647", "魔界Boss Lv:2147483647", "战斗胜利后,玩家可以获得金币:214748364700,获得能量:429496729400,获得元宝300,获得宠物碎片:100")]
    public void A_floor_boss_shows_its_level_and_the_reward_without_overflow(string level, string heading, string reward)
    {
        using var h = Playing();
        h.Deliver("mojie_battle_fun|" + level);
        Assert.True(h.Client.view.DemonBoss.Panel.IsShown);
        Assert.Equal(heading, h.Client.view.DemonBoss.Level.Content);
        // Gold is level * 100 and energy level * 200, while the other two rewards are fixed. The
        // highest int level gives 214748364700 gold, which fits only in 64-bit arithmetic.
        Assert.Equal(reward, h.Client.view.DemonBoss.Reward.Content);
    }

    [Fact]
    public void A_floor_button_asks_for_its_boss_and_the_fight_uses_it_and_its_battle_closes_the_boss_panel()
    {
        using var h = Playing();
        h.Client.mojie_battle_fun(0);
        h.Deliver("mojie_battle_fun|10");
        Assert.True(h.Client.view.DemonBoss.Fight.Tap());
        // The fight sends floor index 0, the one asked for, and not the level 10 that the reply
        // brought.
        Assert.Equal(["mojie_battle_fun|0|" + Tail, "mojie_battle|0|" + Tail], h.SentBeforeProbe());
        // It is the battle reply, not the tap on the fight button, that is expected to have closed
        // the boss panel and opened the fight view.
        h.Deliver("mojie_battle|[a]1]1]0]0]0|10|1|魔界Boss|0|金币:1000");
        Assert.False(h.Client.view.DemonBoss.Panel.IsShown);
        Assert.True(h.Client.view.Pk.Panel.IsShown);
    }

    [Fact]
    public void The_progress_colours_the_beaten_floors_and_counts_the_battles()
    {
        using var h = Playing();
        Assert.Equal("魔界战斗(未参与)", Realm(h).Counter.Content);
        // The first number is how many floors are beaten and the second how many battles were
        // fought.
        h.Deliver("mojie_jindu|2|7|0");
        Assert.Equal((2, 7), (h.Gloab.mojieCs, h.Gloab.mojielq));
        Assert.Equal("魔界战斗次数:7", Realm(h).Counter.Content);
        var floors = h.Client.list_mojieB;
        Assert.Equal(100, floors.Count);
        // Indexes start at 0 and labels at 1. With 2 floors beaten, indexes 0 and 1 count as
        // beaten and index 2, labelled 第3层, is the first that does not.
        Assert.Equal(["魔界第1层", "已击败"], new[] { floors[0].NthText(0)!.Content, floors[0].NthText(1)!.Content });
        Assert.Equal(["魔界第3层", "未击败"], new[] { floors[2].NthText(0)!.Content, floors[2].NthText(1)!.Content });
        Assert.Equal(Xiake.Game.Platform.Color.FromBytes(38, 38, 38), floors[1].Color);
    }

    [Fact]
    public void The_clearance_opens_the_confirm_dialog_whose_confirm_claims_it()
    {
        using var h = Playing();
        // The call only opens the dialog; the claim goes out when the dialog is confirmed, under
        // the code that call stored.
        h.Client.tongguan();
        Assert.Equal("通关奖励", h.Client.view.Confirm.Title.Content);
        Assert.Equal(ChatClient.ClearanceBody, h.Client.view.Confirm.Body.Content);
        h.Client.xinxi_queren_send();
        Assert.Equal(["tongguan||" + Tail], h.SentBeforeProbe());
    }

    [Theory]
    [InlineData("bossT_send|30|3", "世界Boss LV:30 倒计时:3", 50, "世界Boss LV:30 倒计时:2")]
    [InlineData("bossT_send|40|0", "世界Boss LV:40 倒计时:0", 1, "Boss即将出现.")]
    public void The_world_boss_timer_counts_down_on_the_main_screen(string message, string first, int ticks, string then)
    {
        using var h = Playing();
        h.Deliver(message);
        Assert.Equal(first, h.Client.view.WorldBossTimer.Content);
        // It takes 50 ticks to lower the count by one, from 3 to 2; a count already at 0 turns
        // into the notice on the next tick.
        h.Platform.Loop.RunTicks(ticks);
        Assert.Equal(then, h.Client.view.WorldBossTimer.Content);
    }
}
