/*
 * Checks the line-up battle view: which slot each fighter gets, how queued actions play out frame
 * by frame, and how a result panel closes the battle. Fighters arrive in one message and are then
 * known by their position in it, which is separate from the slot they are drawn in. Actions wait
 * in the shared battle log until the shown line-up takes them. The result tests cover both the
 * line-up and the grid, since each has its own result panel over its own view.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Game.State;
using Xiake.Game.Tests.Features.Panels;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.GroupBattle;

public class LineUpTests
{
    /// <summary>
    /// Turns each fighter, in message order, into the index of its slot, with -1 for a fighter that
    /// got none.
    /// </summary>
    private static int[] SlotsOf(Testing.ChatHarness h) =>
        [.. h.Client.view.LineUp.FighterSlots.Select(s => s is null ? -1 : h.Client.view.LineUp.Slots.IndexOf(s))];

    [Fact]
    public void Fighters_take_the_next_free_slot_of_their_group_in_field_order()
    {
        using var h = Playing();
        // Each fighter is written as group, name and class. Group 0 fills slots from 0 and group
        // -1 from 6, so the alternating order gives 0, 6, 1, 7.
        h.Deliver("ss_a|0[甲[2|-1[怪[3|0[乙[2|-1[妖[4");
        Assert.Equal([0, 6, 1, 7], SlotsOf(h));
        var lineUp = h.Client.view.LineUp;
        Assert.True(lineUp.Panel.IsShown);
        Assert.Equal(("甲", "newp/4"), (lineUp.Slots[0].NthText(0)!.Content, lineUp.Slots[7].NthImage(2)!.Sprite));
        Assert.False(lineUp.Slots[2].InUse);
        // Group 0 stands left of the centre and the other group right of it. The array is indexed
        // by fighter, not by slot.
        Assert.True(lineUp.FighterHomeX[0] < 0 && lineUp.FighterHomeX[1] > 0);
    }

    [Fact]
    public void A_fighter_left_without_a_slot_keeps_its_index_so_later_hits_land_on_their_own_slot()
    {
        using var h = Playing();
        // Group 0 has six slots, so its seventh member gets none but still takes up index 6. The
        // monster therefore stays fighter 7 while being drawn in slot 6.
        h.Deliver("ss_a|0[a[1|0[b[1|0[c[1|0[d[1|0[e[1|0[f[1|0[seventh[1|-1[monster[2");
        Assert.Equal([0, 1, 2, 3, 4, 5, -1, 6], SlotsOf(h));
        // A hit by the fighter without a slot is dropped; the monster's hit on fighter 0 is drawn.
        h.Deliver("bat_s|6|7|100]1.00]0.50]0]0]0", "bat_s|7|0|40]1.00]0.25]0]0]0");
        h.Frames(25);
        var slots = h.Client.view.LineUp.Slots;
        // Slot 0 shows 0.25 from the monster's hit. Slot 6 is the monster's own and stays full;
        // mixing up fighter and slot indices would change these bars.
        Assert.Equal((0.25f, 1f), (slots[0].FillAmount, slots[6].FillAmount));
    }

    [Fact]
    public void A_critical_hit_with_magic_damage_floats_both_texts_in_their_colours_after_twenty_frames()
    {
        using var h = Playing();
        // The values after the two fighters are damage 300, the actor's health, the target's
        // health 0.40, a critical flag of 1, a further 0 and magic damage 50.
        h.Deliver("ss_a|0[甲[2|-1[怪[3", "bat_s|0|1|300]1.00]0.40]1]0]50");
        // Fighter 1 is the first of the other group, so its floating texts hang under index 6, the
        // same index as its slot.
        var target = h.Client.view.LineUp.Floats[6];
        // Eighteen frames are still too early, and the texts must be there after two more.
        h.Frames(18);
        Assert.Empty(target.Children);
        h.Frames(2);
        var texts = target.Children.OfType<Text>().Select(t => (t.Content, t.Color)).ToList();
        Assert.Equal([("-300*暴击*暴击", new Color(1f, 0f, 0f)), ("-50*法伤", new Color(64 / 255f, 253 / 255f, 0f))], texts);
        Assert.Equal(0.4f, h.Client.view.LineUp.Slots[6].FillAmount);
        // The target flashes from the next frame on.
        h.Frames(1);
        Assert.NotEqual(Color.White, h.Client.view.LineUp.Slots[6].NthImage(2)!.Color);
    }

    [Fact]
    public void Five_actions_in_one_burst_start_on_five_consecutive_frames_and_run_side_by_side()
    {
        using var h = Playing();
        h.Deliver("ss_a|0[甲[2|0[乙[2|-1[怪[3");
        // Two fighters share five actions, so the same actor has several running at once.
        for (int i = 0; i < 5; i++) h.Gloab.battle_ss_log.Add(new ss_bat_log { subject = i % 2, targer = 2, sh = 10, target_bfb = 0.5f });
        h.Frames(5);
        var running = h.Client.LineUpAnimation!.Actions;
        // One action is started per frame, so after five frames the first has run 5 frames and the
        // last 1.
        Assert.Equal([5, 4, 3, 2, 1], running.Select(a => a.Frames));
        Assert.All(running, a => Assert.Equal("start", a.Phase));
        // The youngest action has now run 1 + 20 = 21 frames, enough for it to finish too.
        h.Frames(20);
        Assert.All(running, a => Assert.Equal("end", a.Phase));
        // Finished records are reused, not added to.
        h.Gloab.battle_ss_log.Add(new ss_bat_log { subject = 0, targer = 2, sh = 10 });
        h.Frames(1);
        Assert.Equal(5, running.Count);
    }

    [Fact]
    public void The_line_up_takes_no_action_while_its_panel_is_hidden()
    {
        using var h = Playing();
        h.Deliver("ss_a|0[甲[2|-1[怪[3");
        // The set-up message shows the panel, so it has to be hidden by hand before the action
        // arrives.
        h.Client.view.LineUp.Panel.SetShown(false);
        h.Deliver("bat_s|0|1|10]1.00]0.90]0]0]0");
        h.Frames(5);
        // The action stays in the log instead of being consumed unseen.
        Assert.Single(h.Gloab.battle_ss_log);
    }

    /// <summary>
    /// A complete bat_s action has six values after the two fighters. Here one is missing, or the
    /// whole group is, and the action must be dropped whole rather than queued half filled.
    /// </summary>
    [Theory]
    [InlineData("bat_s|0|1|10]1.00]0.90]0]0")]
    [InlineData("bat_s|0|1")]
    [InlineData("ss_b|0|1|10]1.00]0.90]0")]
    public void An_action_with_missing_values_queues_nothing(string message)
    {
        using var h = Playing();
        h.Deliver(message);
        Assert.Empty(h.Gloab.battle_ss_log);
    }

    /// <summary>
    /// The losing bat_js_sb carries no reward text, so the body comes from the client. For ss_js
    /// the first field picks the title: 0 for a win, 1 for a loss.
    /// </summary>
    [Theory]
    [InlineData("bat_js_ss|金币+10", "lineup", "恭喜你,战斗胜利", "金币+10")]
    [InlineData("bat_js_sb", "lineup", "很遗憾战斗失败", "什么奖励都没有")]
    [InlineData("ss_js|0|经验+5", "grid", "关系你获得胜利.", "经验+5")]
    [InlineData("ss_js|1|什么奖励都没有", "grid", "很遗憾你输了.", "什么奖励都没有")]
    public void Each_result_shows_its_panel_with_its_exact_title_and_tapping_it_closes_the_view(string message, string view, string title, string body)
    {
        using var h = Playing();
        var (result, panel) = ResultOver(h, view, message);
        Assert.Equal((true, title, body), (result.Panel.IsShown, result.Title.Content, result.Body.Content));
        h.Platform.Input.TapNode(result.Panel);
        Assert.False(result.Panel.IsShown);
        Assert.False(panel.IsShown);
    }

    [Theory]
    [InlineData("bat_js_sb", "lineup", Closers.Corner)]
    [InlineData("bat_js_sb", "lineup", Closers.Escape)]
    [InlineData("ss_js|1|什么奖励都没有", "grid", Closers.Corner)]
    [InlineData("ss_js|1|什么奖励都没有", "grid", Closers.Escape)]
    public void The_result_s_corner_and_escape_close_the_view_with_it(string message, string view, string closer)
    {
        using var h = Playing();
        var (result, panel) = ResultOver(h, view, message);
        // The close is aimed at the result panel, yet the battle view beneath must go with it, as
        // it does after a tap.
        Closers.Close(h, result.Panel, closer);
        Assert.False(result.Panel.IsShown);
        Assert.False(panel.IsShown);
    }

    // The battle's view shown, as it is while the battle runs, then the result delivered over it.
    private static (Dialog Result, Node View) ResultOver(Testing.ChatHarness h, string view, string message)
    {
        var (result, panel) = view == "lineup"
            ? (h.Client.view.LineUpResult, h.Client.view.LineUp.Panel)
            : (h.Client.view.GridResult, h.Client.view.BattleGrid.Panel);
        // Without this the later check that the view is hidden could pass on a view that was never
        // open.
        panel.SetShown(true);
        h.Deliver(message);
        return (result, panel);
    }
}
