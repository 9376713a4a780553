/*
 * Covers the controls around idle combat: difficulty, fight mode, monster choice, the challenge
 * overview and the battle result. Taps or direct client calls send commands, whose exact text is
 * compared with what the peer receives; replies are then delivered by hand to check what they
 * change. Difficulty changes only on its reply, while the mode panel closes on the tap itself.
 * Several expected values, such as difficulty 2, level 37 and gold 1234567, come from the state
 * the harness starts with.
 */
using Xiake.Game.Platform;
using Xiake.Game.Tests.Net;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Combat;

public class IdleCombatTests
{
    /// <summary>
    /// A tap that lands on nothing fails here at once, rather than later as a missing command.
    /// </summary>
    private static void Tap(ChatHarness h, Node node) => Assert.NotNull(h.Platform.Input.TapNode(node));

    /// <summary>
    /// Picks the newest toast still in use, skipping entries of the list that are not; null when
    /// there is none.
    /// </summary>
    private static string? LastToast(ChatHarness h) =>
        h.Client.texts_list.LastOrDefault(t => t.InUse)?.NthText(1)?.Content;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void Difficulty_button_k_sends_change_nandu_k_with_an_empty_field(int k)
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        // Earlier steps may already have played the click sound, so the two taps are measured from
        // this count.
        int clicks = h.Client.music.PlayCount;
        Tap(h, area.DifficultyButton);
        Assert.True(area.Difficulty.Panel.IsShown);
        Tap(h, area.Difficulty.Buttons[k]);
        Assert.Equal($"change_nandu|{k}|" + Tail, h.Peer.Next());
        Assert.Equal(clicks + 2, h.Client.music.PlayCount);
        // Only the reply changes anything.
        Assert.True(area.Difficulty.Panel.IsShown);
        Assert.Equal(2, h.Gloab.battle_style);
    }

    // Each control and the exact command it sends.
    [Theory]
    [InlineData("bat_xz", "bat_xz|7||")]
    [InlineData("challenge", "zhandou_get||")]
    [InlineData("keep", "battle_style|0||")]
    [InlineData("follow", "battle_style|1||")]
    public void The_idle_combat_commands_go_out_in_their_exact_forms(string control, string sent)
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        // The monster choice is called on the client directly; the other controls go through a
        // real tap so that their wiring is tested as well.
        switch (control)
        {
            case "bat_xz":
                h.Client.bat_xz(7);
                break;
            case "challenge":
                Tap(h, area.ChallengeButton);
                // The panel is open before any reply has come, so it does not wait for the server.
                Assert.True(area.Challenge.Panel.IsShown);
                break;
            default:
                Tap(h, area.ModeButton);
                Tap(h, control == "keep" ? area.Mode.Keep : area.Mode.Follow);
                // Choosing a mode closes its panel straight away, unlike the difficulty panel,
                // which stays until the reply.
                Assert.False(area.Mode.Panel.IsShown);
                break;
        }
        Assert.Equal(sent + ChatHarness.Key + "|" + ChatHarness.PlayerId, h.Peer.Next());
    }

    [Fact]
    public void The_difficulty_reply_closes_the_panel_and_the_next_battle_label_takes_it()
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        Tap(h, area.DifficultyButton);
        // The battle must arrive before the difficulty reply: its label has then taken the word
        // for 2, and the later change to 5 must not touch it.
        h.Deliver("battle|[a]1]1]0.5]0]0]0|0|1");
        h.Deliver("change_nandu|5");
        Assert.False(area.Difficulty.Panel.IsShown);
        Assert.Equal(5, h.Gloab.battle_style);
        Assert.Equal("更改成功", LastToast(h));

        // The fight being replayed keeps its label; the next layout shows the new word.
        h.Platform.Loop.RunTicks(63);
        Assert.Equal("困难*张三", area.Enemy.NthText(0)!.Content);
        // The request proves the first fight is over; a battle delivered earlier would join the
        // running log and get no new label.
        Assert.Equal("battle" + Tail, h.Peer.Next());
        h.Deliver("battle|[a]1]1]0.5]0]0]0|1|7");
        h.Platform.Loop.RunTicks(1);
        Assert.StartsWith("史诗*", area.Enemy.NthText(0)!.Content);
    }

    [Fact]
    public void The_difficulty_and_challenge_panels_close_on_a_tap_on_themselves()
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        Tap(h, area.DifficultyButton);
        // The tap goes to a child of the panel, which shows that a tap on the heading closes it as
        // well as one on the panel's own area.
        Tap(h, area.Difficulty.Panel.Child("heading")!);
        Assert.False(area.Difficulty.Panel.IsShown);
        Tap(h, area.ChallengeButton);
        // Opening the challenge panel sends its request, which is taken off the peer here.
        h.Peer.Next();
        Tap(h, area.Challenge.Panel);
        Assert.False(area.Challenge.Panel.IsShown);
    }

    [Fact]
    public void Each_monster_choice_reply_shows_the_toast_again()
    {
        using var h = Playing();
        h.Client.bat_xz(4);
        h.Client.bat_xz(4);
        Assert.Equal("bat_xz|4||" + ChatHarness.Key + "|" + ChatHarness.PlayerId, h.Peer.Next());
        Assert.Equal("bat_xz|4||" + ChatHarness.Key + "|" + ChatHarness.PlayerId, h.Peer.Next());
        // Both replies are identical and carry no choice, yet each must give its own toast; two
        // equal texts may not be merged into one.
        h.Deliver("bat_xz", "bat_xz");
        Assert.Equal(2, h.Client.texts_list.Count(t => t.InUse && t.NthText(1)!.Content == "更改成功"));
    }

    [Theory]
    [InlineData("zhandou_get|57|3", "秘境层数:57", "经验加成:5%", "团本次数:3")]
    [InlineData("zhandou_get|0|0", "秘境层数:0", "经验加成:0%", "团本次数:0")]
    [InlineData("zhandou_get|9|剩余2", "秘境层数:9", "经验加成:0%", "团本次数:剩余2")]
    [InlineData("zhandou_get|x|3", "秘境层数:x", "经验加成:1%", "团本次数:1")]
    public void The_challenge_overview_shows_floor_bonus_and_team_runs(string message, string floor, string bonus, string runs)
    {
        using var h = Playing();
        var panel = h.Client.view.Battle.Challenge;
        // Puts known values in place first: floor 12 gives bonus 12 / 10 = 1% and 1 run. When the
        // next floor is "x", its text is shown but the bonus and runs keep these values.
        h.Deliver("zhandou_get|12|1");
        h.Deliver(message);
        // The bonus is the floor divided by ten and rounded down, so 57 gives 5% and 9 gives 0%;
        // the run count is shown as plain text, so "剩余2" passes through unchanged.
        Assert.Equal([floor, bonus, runs], new[] { panel.Floor.Content, panel.Bonus.Content, panel.TeamRuns.Content });
    }

    [Theory]
    [InlineData("battle_get|战胜了普通*张三", "", 37, 1234567)]
    [InlineData("battle_get|败给了精英*吕芳|20/600", "20/600", 37, 1234567)]
    [InlineData("battle_get|战胜了普通*张三|5/600|38", "5/600", 38, 1234567)]
    [InlineData("battle_get|战胜了普通*张三|5/600|38|1234600", "5/600", 38, 1234600)]
    public void A_battle_result_writes_the_log_line_and_what_it_carries_into_the_panel(string message, string summary, int level, int gold)
    {
        using var h = Playing();
        var panel = h.Client.view.Character;
        // The texts are kept from before the message so that a row without level or gold can show
        // they were left alone.
        string levelBefore = panel.Level.Content, goldBefore = panel.Gold.Content;
        h.Deliver(message);
        // The fields after this one, summary, level and gold, may be missing from the end; a
        // shorter message changes only what it carries.
        string information = message.Split('|')[1];
        Assert.Equal("<color=#20E7D6>战斗信息:</color><color=#3F3F3F>" + information + "</color>\n", h.Client.bendi_txt[^1]);
        Assert.Equal(summary, panel.BattleSummary.Content);
        Assert.Equal(level, h.Gloab.level);
        Assert.Equal(gold, h.Gloab.jinbi);
        Assert.Equal(level == 37 ? levelBefore : "38", panel.Level.Content);
        Assert.Equal(gold == 1234567 ? goldBefore : "1234600", panel.Gold.Content);
    }
}
