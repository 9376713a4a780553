/*
 * Delivers battle messages and steps the replay tick by tick, checking the log, figures, hit
 * texts, bars and the request for the next battle. A message holds bracketed lines, then the
 * enemy's id and level; its lines queue in battle_log. The first tick lays out the battle, and
 * each line then takes 62 ticks with its hit on the 33rd, so the tick counts in these tests follow
 * from those numbers. When the log is empty, the client's main loop asks for another battle.
 */
using Xiake.Content;
using Xiake.Game.Features.Combat;
using Xiake.Game.Platform;
using Xiake.Game.Tests.Net;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Combat;

public class BattleReplayTests
{
    private static IdleBattleReplay Replay(ChatHarness h) => h.Client.BattleReplay!;

    private static void Ticks(ChatHarness h, int n) => h.Platform.Loop.RunTicks(n);

    // The texts a hit has shown (the pool keeps hidden ones ready).
    private static List<Text> Floats(Node figure) => figure.Child("floats")!.Children.Cast<Text>().Where(t => t.Alpha > 0f).ToList();

    [Fact]
    public void Each_line_leaves_the_log_after_62_ticks_and_the_next_battle_is_asked_for_only_when_it_is_empty()
    {
        using var h = Playing();
        h.Deliver("battle|[a]10]1.00]0.80]0]0]0[b]7]0.80]0.93]0]0]0|3|19");
        Assert.Equal(2, h.Gloab.battle_log.Count);
        Assert.Equal(3, h.Gloab.enemy_id);
        Assert.Equal(19, h.Gloab.enemy_level);
        // A battle message that can be read turns this on, and sending the request for the next
        // one turns it off.
        Assert.True(h.Client.lianjie);

        Ticks(h, 1);
        Assert.Equal(ReplayStep.Wait, Replay(h).Phase);
        for (int line = 0; line < 2; line++)
        {
            // One tick short of the line's 62: it must still be in the log here and leave on the
            // next tick.
            Ticks(h, 61);
            Assert.Equal(2 - line, h.Gloab.battle_log.Count);
            // Every tick ran a frame whose main-loop step saw lines left: nothing was asked for.
            Assert.True(h.Client.lianjie);
            Ticks(h, 1);
            Assert.Equal(1 - line, h.Gloab.battle_log.Count);
        }
        Assert.Equal(ReplayStep.End, Replay(h).Phase);
        // The frame of the tick that emptied the log already sent the request.
        Assert.False(h.Client.lianjie);
        Assert.Equal("battle" + Tail, h.Peer.Next());
    }

    [Fact]
    public void A_hit_floats_magic_then_ordinary_damage_over_the_target_flashes_it_and_sets_both_bars()
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        // After the side come ordinary damage, the acting side's bar and the target's bar; the
        // last field is magic damage.
        h.Deliver("battle|[a]35]0.80]0.40]0]0]20|0|1");
        float home = area.Actor.WorldPosition.X;
        // One tick for the layout and one that starts the line's move.
        Ticks(h, 2);
        Assert.Equal(ReplayStep.Move, Replay(h).Phase);
        Ticks(h, 31);
        Assert.True(area.Actor.WorldPosition.X > home);
        Assert.True(area.Actor.WorldPosition.X < area.Enemy.WorldPosition.X);
        Assert.Equal(0, Replay(h).HitSound.PlayCount);

        // The 34th tick overall, so the line's 33rd: the figure is back home and the sound, texts
        // and flash start together.
        Ticks(h, 1);
        Assert.Equal(ReplayStep.Click, Replay(h).Phase);
        Assert.Equal(1, Replay(h).Ticks);
        Assert.Equal(home, area.Actor.WorldPosition.X);
        Assert.Equal(1, Replay(h).HitSound.PlayCount);
        var floats = Floats(area.Enemy);
        Assert.Equal(["-20*法伤", "-35*普攻"], floats.Select(t => t.Content));
        Assert.Equal(new Color(64 / 255f, 253 / 255f, 0f), floats[0].Color);
        Assert.Equal(Color.Black, floats[1].Color);
        Assert.All(floats, t => Assert.Equal(0f, t.X));
        Assert.Empty(Floats(area.Actor));
        // Each character shown must be in the glyph set registered for the floats, so a new label
        // or sign has to be added there too.
        var glyphs = h.Platform.Scenes.Current!.Glyphs.Single(g => g.Within == area.Enemy.Child("floats"));
        Assert.All(floats, t => Assert.All(t.Content, c => Assert.Contains(c, glyphs.Characters)));
        // The flash and the bars are read after a further frame.
        h.Frames(1);
        Assert.True(area.Enemy.NthImage(2)!.Scale > 1f);
        Assert.Equal(0.80f, area.Actor.FillAmount);
        Assert.Equal(0.40f, area.Enemy.FillAmount);
    }

    [Fact]
    public void A_line_without_damage_plays_the_sound_only_and_the_opponent_acts_on_anything_but_a()
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        // With b acting, the first bar value, 0.50, belongs to the enemy and the second, 0.70, to
        // the player's figure.
        h.Deliver("battle|[b]12]0.50]0.70]0]0]0[a]0]1]0.9]0]0]0|1|7");
        float enemyHome = area.Enemy.WorldPosition.X;
        Ticks(h, 20);
        Assert.True(area.Enemy.WorldPosition.X < enemyHome);
        Ticks(h, 14);
        Assert.Equal(["-12*普攻"], Floats(area.Actor).Select(t => t.Content));
        Assert.Equal(0.50f, area.Enemy.FillAmount);
        Assert.Equal(0.70f, area.Actor.FillAmount);

        // The second hit falls on tick 1 + 62 + 33 = 96, and 20 + 14 + 62 reaches exactly that.
        Ticks(h, 62);
        Assert.Equal(2, Replay(h).HitSound.PlayCount);
        Assert.Empty(Floats(area.Enemy));
        // The second line carries 1 and 0.9, but without damage the bars keep the values of the
        // hit before.
        Assert.Equal(0.50f, area.Enemy.FillAmount);
        Assert.Equal(0.70f, area.Actor.FillAmount);
    }

    [Fact]
    public void A_second_battle_before_the_first_ends_plays_after_it_without_a_new_layout()
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        h.Deliver("battle|[a]1]1]0.5]0]0]0|0|1");
        Ticks(h, 10);
        h.Deliver("battle|ignored text[a]2]1]0.2]0]0]0[a]3]1]0]0]0]0|5|31");
        // Text before the first bracket is dropped, lines are stored without their opening
        // bracket, and new ones go behind those still waiting.
        Assert.Equal(["a]1]1]0.5]0]0]0", "a]2]1]0.2]0]0]0", "a]3]1]0]0]0]0"], h.Gloab.battle_log);
        // The login reply set difficulty 2.
        Assert.Equal("困难*张三", area.Enemy.NthText(0)!.Content);
        // Three lines of 62 ticks and one for the layout make 187, of which ten have already run.
        Ticks(h, 62 * 3 - 10 + 1);
        Assert.Empty(h.Gloab.battle_log);
        Assert.Equal("困难*张三", area.Enemy.NthText(0)!.Content);
        Assert.Equal("battle" + Tail, h.Peer.Next());
    }

    // Difficulty, enemy id: the monster's label and picture; ids outside the catalog show "?".
    [Theory]
    [InlineData(1, 0, "精英*张三", "newp/2")]
    [InlineData(5, 2, "史诗*赵吉", "newp/4")]
    [InlineData(0, 32, "普通*" + "?", null)]
    [InlineData(0, 33, "普通*?", IdleBattleReplay.UnknownPicture)]
    [InlineData(2, -1, "困难*?", IdleBattleReplay.UnknownPicture)]
    [InlineData(6, 0, "?*张三", "newp/2")]
    public void The_layout_labels_the_monster_with_difficulty_star_name(int style, int enemy, string label, string? picture)
    {
        using var h = Playing();
        var area = h.Client.view.Battle;
        // Set before the first tick, because the layout reads the difficulty when it builds the
        // label.
        h.Gloab.battle_style = style;
        h.Deliver($"battle|[a]1]1]0.5]0]0]0|{enemy}|1");
        Ticks(h, 1);
        // Attribute arguments must be constants, so the last catalog entry's name, and its picture
        // below, are looked up here.
        if (enemy == 32) label = "普通*" + Catalogs.Monsters[32].name;
        Assert.Equal(label, area.Enemy.NthText(0)!.Content);
        Assert.Equal(picture ?? "newp/" + Catalogs.Monsters[32].pic, area.Enemy.NthImage(2)!.Sprite);
        Assert.Equal("侠客", area.Actor.NthText(0)!.Content);
        Assert.Equal(Color.White, area.Enemy.NthImage(2)!.Color);
        Assert.Equal(ReplayStep.Wait, Replay(h).Phase);
        // An unknown monster changes only what is drawn: its line still plays out and leaves the
        // log.
        Ticks(h, 62);
        Assert.Empty(h.Gloab.battle_log);
    }

    [Fact]
    public void A_short_line_is_reported_and_still_leaves_after_its_pause()
    {
        using var h = Playing();
        // This line stops after its first bar value, so the error comes only when the hit reads
        // the rest.
        h.Deliver("battle|[a]5]1]0.5|0|1");
        // Layout, then the line's 62 ticks; the hit comes on its 33rd.
        Ticks(h, 33);
        Assert.False(h.Client.view.Notice.Panel.IsShown);
        Ticks(h, 1);
        Assert.True(h.Client.view.Notice.Panel.IsShown);
        // 33 + 1 + 28 = 62 ticks include the layout, so the line has run 61 and goes on the next.
        Ticks(h, 28);
        Assert.Single(h.Gloab.battle_log);
        Ticks(h, 1);
        Assert.Empty(h.Gloab.battle_log);
        Assert.Equal(ReplayStep.End, Replay(h).Phase);
    }

    [Theory]
    [InlineData("battle|[a]1]1]0.5]0]0]0|0")]
    [InlineData("battle|[a]1]1]0.5]0]0]0|x|1")]
    public void A_battle_message_that_cannot_be_read_adds_nothing_and_asks_for_nothing(string message)
    {
        using var h = Playing();
        h.Deliver(message);
        Assert.Empty(h.Gloab.battle_log);
        Assert.False(h.Client.lianjie);
    }

    [Fact]
    public void A_battle_message_missing_its_level_still_stores_the_enemy_id_before_it()
    {
        using var h = Playing();
        h.Deliver("battle|[a]1]1]0.5]0]0]0|0|1");
        // The fields are stored as they are read: the id becomes 7 before the missing level ends
        // the reading, and the level stays at 1.
        h.Deliver("battle|[a]1]1]0.5]0]0]0|7");
        Assert.Equal(7, h.Gloab.enemy_id);
        Assert.Equal(1, h.Gloab.enemy_level);
    }

    [Fact]
    public void An_empty_battle_is_asked_for_again_on_the_next_frame()
    {
        using var h = Playing();
        // With no bracket there are no lines, yet the message counts as received, so the main loop
        // finds an empty log and asks again.
        h.Deliver("battle|no lines|0|1");
        Assert.True(h.Client.lianjie);
        h.Frames(1);
        Assert.Equal("battle" + Tail, h.Peer.Next());
    }
}
