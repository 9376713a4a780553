/*
 * Drives the battle replay through a chat harness: a test delivers a raw battle message, advances
 * the platform loop by a counted number of ticks and reads what the panel shows. A message first
 * gets one layout tick, then each log line takes 62 ticks, and after the last line the result
 * appears and a 100-tick count down begins. Tick counts add up from the delivery, so a change to
 * the replay's timing shifts the expected moment in nearly all of these tests. State that outlives
 * a replay, such as the log, points and the count-down value, is read from the shared game state.
 */
using Xiake.Game.Features.Combat;
using Xiake.Game.Features.Pk;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Pk;

public class PkReplayTests
{
    /// <summary>
    /// The null-forgiving operator assumes that a battle has been accepted, so call this after a
    /// delivery that starts a replay.
    /// </summary>
    private static PkBattleReplay Replay(ChatHarness h) => h.Client.PkReplay!;

    private static void Ticks(ChatHarness h, int n) => h.Platform.Loop.RunTicks(n);

    private static PkPanel Panel(ChatHarness h) => h.Client.view.Pk;

    /// <summary>Plays every line and the pause after it: layout, then 62 ticks a line.</summary>
    private static void PlayOut(ChatHarness h, int lines) => Ticks(h, 1 + 62 * lines);

    /// <summary>
    /// A log line reads side]damage]attacker's bar]target's bar]critical flag]heal. The first row
    /// has zero damage with the critical flag set and still expects "miss", so zero damage takes
    /// precedence over the flag.
    /// </summary>
    [Theory]
    [InlineData("a]0]1.00]0.90]1]0", "miss")]
    [InlineData("a]120]1.00]0.50]1]0", "-120*暴击")]
    [InlineData("a]35]1.00]0.80]0]0", "-35")]
    public void The_hit_writes_miss_damage_or_critical_damage_over_the_target(string line, string shown)
    {
        using var h = Playing();
        h.Deliver($"pk_battle|[{line}|12|1|对手|0");
        // These 34 ticks are the layout and 33 of the line's 62, which is late enough for the hit
        // to be drawn and early enough that the line is still on show.
        Ticks(h, 1 + 1 + 32);
        Assert.Equal(shown, Panel(h).Enemy.Damage.Content);
        Assert.True(Panel(h).Enemy.Damage.IsShown);
        Assert.True(Panel(h).Enemy.Skill.IsShown);
    }

    /// <summary>
    /// Side b is the opponent, so the roles swap: the 20 damage appears over the player, while 0.70
    /// fills the opponent's bar as attacker and 0.60 the player's as target.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("15", true)]
    public void A_heal_shows_over_the_attacker_only_when_it_is_not_zero(string heal, bool shown)
    {
        using var h = Playing();
        h.Deliver($"touxi|[b]20]0.70]0.60]0]{heal}|9|0|甲|1|啥");
        Ticks(h, 1 + 1 + 32);
        // The opponent acts: the player is the target, the opponent heals.
        Assert.Equal("-20", Panel(h).Actor.Damage.Content);
        Assert.Equal(shown, Panel(h).Enemy.Heal.IsShown);
        if (shown) Assert.Equal("+15", Panel(h).Enemy.Heal.Content);
        Assert.Equal(0.7f, Panel(h).Enemy.Bar.FillAmount, 3);
        Assert.Equal(0.6f, Panel(h).Actor.Bar.FillAmount, 3);
    }

    /// <summary>
    /// After the log come the opponent's level, class number, name and the result. Classes 0 and 1
    /// have words; 2 and 7 must give an empty label, so an unknown class number does not break the
    /// layout.
    /// </summary>
    [Theory]
    [InlineData(0, "神")]
    [InlineData(1, "魔")]
    [InlineData(2, "")]
    [InlineData(7, "")]
    public void The_layout_names_both_sides_with_levels_and_class_words(int zhiye, string word)
    {
        using var h = Playing();
        // The player's class comes from the game state and not from the message, so it stays 1
        // while the opponent's varies by row.
        h.Gloab.zhiye = 1;
        h.Deliver($"pk_battle|[a]1]1.00]0.90]0]0|55|{zhiye}|乙|0");
        Ticks(h, 1);
        Assert.Equal(ReplayStep.Wait, Replay(h).Phase);
        Assert.Equal(h.Gloab.username + " Lv37", Panel(h).Actor.Name.Content);
        Assert.Equal("乙 Lv55", Panel(h).Enemy.Name.Content);
        Assert.Equal("魔", Panel(h).Actor.ClassName.Content);
        Assert.Equal(word, Panel(h).Enemy.ClassName.Content);
    }

    /// <summary>Each kind's result line, on a win and on a loss.</summary>
    [Theory]
    [InlineData("touxi|[a]1]1]0]0]0|1|0|甲|0|金币:90", "恭喜你!胜利了!", "金币:90")]
    [InlineData("touxi|[a]1]1]0]0]0|1|0|甲|1|", "很遗憾!失败了!", "")]
    [InlineData("boss_fasong|[a]1]1]0]0]0|30|1|世界Boss|1|金币:600", "很遗憾!失败了!", "金币:600")]
    [InlineData("mijing_fasong|[a]1]1]0]0]0|5|0|秘境守卫|0|金币:50,经验:100|1", "恭喜你!胜利了!", "金币:50,经验:100")]
    [InlineData("mijing_fasong|[a]1]1]0]0]0|5|0|秘境守卫|1|金币:50|0", "很遗憾!失败了!", "啥也没有")]
    [InlineData("mojie_battle|[a]1]1]0]0]0|10|1|魔界Boss|0|金币:1000,元宝:300", "恭喜你!胜利了!", "金币:1000,元宝:300")]
    [InlineData("mojie_battle|[a]1]1]0]0]0|10|1|魔界Boss|1|x", "很遗憾!失败了!", "啥也没有")]
    public void The_result_shows_the_heading_and_the_kinds_line(string message, string heading, string line)
    {
        // Result 0 is a win and 1 a loss. On a loss the world boss still shows its reward text,
        // whereas the secret realm and mojie_battle replace theirs with a fixed "nothing" line,
        // and touxi shows the field as sent, here empty.
        using var h = Playing();
        h.Deliver(message);
        PlayOut(h, 1);
        Assert.True(Panel(h).Result.IsShown);
        Assert.Equal(heading, Panel(h).Heading.Content);
        Assert.Equal(line, Panel(h).Line.Content);
        // Zero means the count down is armed but has not ticked, which is why the heading above
        // carries no count yet; -1 is the stopped value.
        Assert.Equal(0, h.Gloab.jiemian_js);
    }

    /// <summary>
    /// The message holds no reward field, so the line follows from the result alone: 5 points for a
    /// win and 3 for a loss.
    /// </summary>
    [Theory]
    [InlineData("0", "积分+5")]
    [InlineData("1", "积分+3")]
    public void The_alliance_battle_refreshes_its_page_then_replays_to_its_line(string result, string line)
    {
        using var h = Playing();
        h.Deliver($"lm_battle|[a]1]1]0]0]0|3|0|盟友|{result}");
        Assert.Equal(["lianmeng_battle_chushi|" + Tail], h.SentBeforeProbe());
        PlayOut(h, 1);
        Assert.Equal(line, Panel(h).Line.Content);
    }

    /// <summary>The arena line shows the change made: a loss takes a point (never below 0), never "+3".</summary>
    [Theory]
    [InlineData(0, 10, 5, 13, 4, "积分+3,体力-1")]
    [InlineData(1, 10, 5, 9, 4, "积分-1,体力-1")]
    [InlineData(1, 0, 0, 0, 0, "积分+0,金币-1000")]
    [InlineData(0, 0, 0, 3, 0, "积分+3,金币-1000")]
    public void The_arena_result_changes_points_and_stamina_and_says_so(int result, int points, int stamina, int pointsAfter, int staminaAfter, string line)
    {
        // A win adds 3 points and a loss takes 1, with zero as the floor. Stamina pays for the
        // fight while there is some, so 5 becomes 4; at 0 it stays 0 and the line names 1000 gold
        // instead.
        using var h = Playing();
        h.Gloab.jjc = points;
        h.Gloab.tili = stamina;
        h.Deliver($"pk_battle|[a]1]1]0]0]0|1|0|甲|{result}");
        PlayOut(h, 1);
        Assert.Equal(line, Panel(h).Line.Content);
        Assert.Equal((pointsAfter, staminaAfter), (h.Gloab.jjc, h.Gloab.tili));
        Assert.Equal("竞技场积分:" + pointsAfter, h.Client.view.Arena.Points.Content);
        Assert.Equal("玩家体力:" + staminaAfter, h.Client.view.Arena.Stamina.Content);
    }

    /// <summary>
    /// The ticks after the result add up as 1 + 49 + 49 + 1 = 100. The second number appears on
    /// tick 50, the panel is still open on tick 99 and closes on tick 100.
    /// </summary>
    [Fact]
    public void The_count_down_reads_1_then_2_and_closes_the_panel_on_tick_100()
    {
        using var h = Playing();
        h.Deliver("pk_battle|[a]1]1]0]0]0|1|0|甲|0");
        PlayOut(h, 1);
        Ticks(h, 1);
        Assert.Equal("恭喜你!胜利了! 退出计时:1", Panel(h).Heading.Content);
        Ticks(h, 49);
        Assert.Equal("恭喜你!胜利了! 退出计时:2", Panel(h).Heading.Content);
        Ticks(h, 49);
        Assert.True(Panel(h).Panel.IsShown);
        Ticks(h, 1);
        Assert.False(Panel(h).Panel.IsShown);
        Assert.False(Panel(h).Result.Alpha == 1f);
        Assert.Equal(-1, h.Gloab.jiemian_js);
    }

    [Fact]
    public void Tapping_the_result_closes_the_panel_and_stops_the_count_down()
    {
        using var h = Playing();
        h.Deliver("pk_battle|[a]1]1]0]0]0|1|0|甲|0");
        PlayOut(h, 1);
        Assert.True(Panel(h).Result.Tap());
        Assert.False(Panel(h).Panel.IsShown);
        Assert.Equal(-1, h.Gloab.jiemian_js);
    }

    [Fact]
    public void A_skip_lets_the_running_line_finish_then_shows_the_result()
    {
        using var h = Playing();
        h.Deliver("touxi|[a]1]1]0.5]0]0[a]1]1]0.4]0]0[a]1]1]0]0]0|1|0|甲|0|金币:10");
        Ticks(h, 10);
        Assert.True(Panel(h).Skip.Tap());
        Assert.Equal(PkBattleReplay.Skipped, Panel(h).SkipLabel.Content);
        // Ten ticks have covered the layout and 9 of the first line's 62. The remaining 53 finish
        // that line and one more brings the result, far short of the 187 ticks that all three
        // lines would take.
        Ticks(h, 62 - 9 + 1);
        Assert.True(Panel(h).Result.IsShown);
        Assert.Equal("金币:10", Panel(h).Line.Content);
    }

    [Fact]
    public void A_skip_between_the_layout_and_the_first_run_up_still_ends_in_the_result()
    {
        using var h = Playing();
        h.Deliver("touxi|[a]1]1]0]0]0|1|0|甲|0|金币:10");
        Ticks(h, 1);
        Assert.Equal(ReplayStep.Wait, Replay(h).Phase);
        // No line is running in the Wait phase, so there is nothing to finish and a single tick
        // must reach the result.
        h.Client.PkReplay!.Skip();
        Ticks(h, 1);
        Assert.True(Panel(h).Result.IsShown);
        Assert.Equal(0, h.Gloab.jiemian_js);
        Assert.Equal(ReplayStep.End, Replay(h).Phase);
    }

    [Fact]
    public void A_new_battle_during_the_count_down_hides_the_result_and_is_not_closed_by_the_old_count_down()
    {
        using var h = Playing();
        h.Deliver("touxi|[a]1]1]0]0]0|1|0|甲|0|金币:10");
        PlayOut(h, 1);
        // The old count down is now 10 ticks from closing the panel. The 20 ticks after the new
        // message pass that point, while the new two-line replay is still in its first line, so an
        // open panel shows that the old count was cancelled.
        Ticks(h, 90);
        h.Deliver("touxi|[b]2]1]0.5]0]0[b]2]1]0]0]0|2|1|乙|1|");
        Assert.False(Panel(h).Result.IsShown);
        Assert.Equal(-1, h.Gloab.jiemian_js);
        Ticks(h, 20);
        Assert.True(Panel(h).Panel.IsShown);
        Assert.Equal("乙 Lv2", Panel(h).Enemy.Name.Content);
    }

    [Fact]
    public void A_new_battle_during_a_replay_replaces_the_rest_of_the_old_one()
    {
        using var h = Playing();
        h.Deliver("touxi|[a]1]1]0.9]0]0[a]1]1]0.8]0]0[a]1]1]0.7]0]0|1|0|甲|0|金币:10");
        Ticks(h, 20);
        // The log must hold just the new line, stored without its leading bracket. Playing out one
        // line is then enough, since leftovers from the three old lines would delay the result.
        h.Deliver("pk_battle|[b]5]1]0.5]0]0|2|1|乙|1");
        Assert.Equal(["b]5]1]0.5]0]0"], h.Gloab.battle_pk_log);
        PlayOut(h, 1);
        Assert.True(Panel(h).Result.IsShown);
        Assert.Equal("很遗憾!失败了!", Panel(h).Heading.Content);
    }

    /// <summary>
    /// In turn the rows lack the result, the reward and the floor, and the last has a level that is
    /// not a number. Parsing has to finish before any state is written, or the log and style would
    /// not stay empty.
    /// </summary>
    [Theory]
    [InlineData("pk_battle|[a]1]1]0]0]0|1|0|甲")]
    [InlineData("touxi|[a]1]1]0]0]0|1|0|甲|0")]
    [InlineData("mijing_fasong|[a]1]1]0]0]0|1|0|甲|0|奖")]
    [InlineData("pk_battle|[a]1]1]0]0]0|x|0|甲|0")]
    public void A_short_or_bad_message_leaves_the_panel_closed_and_the_state_as_it_was(string message)
    {
        using var h = Playing();
        h.Deliver(message);
        Assert.False(Panel(h).Panel.IsShown);
        Assert.Empty(h.Gloab.battle_pk_log);
        Assert.Equal("", h.Gloab.pk_style);
    }

    [Fact]
    public void The_world_boss_battle_is_replayed_on_the_battle_tab_and_asks_for_the_timer_else_dropped()
    {
        using var h = Playing();
        // With menu value 1 the message is dropped whole: no panel, no log and no timer request.
        // The same message with value 0 is replayed and asks for the boss timer.
        h.Client.caidan_Xz_int = 1;
        h.Deliver("boss_fasong|[a]1]1]0]0]0|30|1|世界Boss|0|金币:6000");
        Assert.False(Panel(h).Panel.IsShown);
        Assert.Empty(h.Gloab.battle_pk_log);
        Assert.Empty(h.SentBeforeProbe());

        h.Client.caidan_Xz_int = 0;
        h.Deliver("boss_fasong|[a]1]1]0]0]0|30|1|世界Boss|0|金币:6000");
        Assert.True(Panel(h).Panel.IsShown);
        Assert.Equal("金币:6000", h.Gloab.pk_str);
        Assert.Equal(["bossT_send|" + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void The_secret_realm_battle_rewrites_the_floor_and_its_bonus()
    {
        using var h = Playing();
        h.Deliver("mijing_fasong|[a]1]1]0]0]0|5|0|秘境守卫|0|金币:50|23");
        // The last field is the floor reached. Floor 23 is shown as it is, while the bonus reads
        // 2%, which fits one per cent for each ten full floors.
        Assert.Equal("秘境层数:23", h.Client.view.Battle.Challenge.Floor.Content);
        Assert.Equal("经验加成:2%", h.Client.view.Battle.Challenge.Bonus.Content);
    }

    [Fact]
    public void The_match_secret_realm_and_sneak_attack_send_their_commands()
    {
        using var h = Playing();
        // This is the list's first player, so touxi(0) takes its index and sends the id 10087.
        // Index 5 is past the end and must send nothing, which is why the expected list has three
        // commands.
        h.Client.list_wanjia.Add(new() { id = 10087, username = "乙" });
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(5);
        Assert.True(h.Client.view.Arena.Match.Tap());
        // The panel is shown by hand because the fight button has to be visible before it can be
        // tapped.
        h.Client.view.Battle.Challenge.Panel.SetShown(true);
        Assert.True(h.Client.view.SecretRealmFight.Tap());
        h.Client.touxi(0);
        h.Client.touxi(5);
        Assert.Equal(["pipei_battle|" + Tail, "mijing_fasong||" + Tail, "touxi|10087" + Tail], h.SentBeforeProbe());
    }
}
