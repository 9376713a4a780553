using System.Globalization;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Tests.Rules;

public class BattleRulesTests
{
    private static Player NewPlayer(int level = 1) => new() { Id = 1, Device = "d", Name = "n", Level = level };

    /// <summary>
    /// Crosses four levels with three difficulties into twelve fights. The seed comes from both, so
    /// level 7 at difficulty 3 always runs with 7 * 31 + 3 = 220 and a failing row can be replayed
    /// alone.
    /// </summary>
    public static TheoryData<int, int, int> Fights()
    {
        var data = new TheoryData<int, int, int>();
        foreach (int level in new[] { 1, 7, 40, 200 })
            foreach (int difficulty in new[] { 0, 3, 5 })
                data.Add(level, difficulty, level * 31 + difficulty);
        return data;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void Health_only_falls_and_the_outcome_matches_the_last_line(int level, int difficulty, int seed)
    {
        var player = NewPlayer(level);
        player.Difficulty = difficulty;
        var outcome = IdleBattle.Fight(player, new Random(seed));

        // Both sides start at 1, the full share of health, because the lines carry shares and not
        // points.
        double playerHealth = 1, monsterHealth = 1;
        foreach (string line in outcome.Battle.Lines)
        {
            var f = line.Split(']');
            double attacker = double.Parse(f[2], CultureInfo.InvariantCulture), target = double.Parse(f[3], CultureInfo.InvariantCulture);
            // A line gives the health of the attacker first and of the target second, so the two
            // must be swapped when side b acts; otherwise the falling check would compare one side
            // with the other.
            var (p, m) = f[0] == "a" ? (attacker, target) : (target, attacker);
            Assert.True(p <= playerHealth && m <= monsterHealth, line);
            (playerHealth, monsterHealth) = (p, m);
        }
        Assert.InRange(outcome.Battle.Lines.Count, 1, Battle.MaxActions);
        if (outcome.Battle.Won)
        {
            Assert.Equal(0, monsterHealth);
            Assert.True(outcome.Experience > 0 && outcome.Gold > 0);
        }
        else
        {
            // A fight that reaches the action limit with both sides standing counts as lost, so a
            // living player is allowed here only at the full number of lines.
            Assert.True(playerHealth == 0 || outcome.Battle.Lines.Count == Battle.MaxActions);
            Assert.Equal(0, outcome.Experience + outcome.Gold);
        }
    }

    [Fact]
    public void The_faster_side_acts_first_and_more_often()
    {
        var fast = new Fighter(Hp: 1000, Atk: 1, Def: 0, Speed: 30, Mat: 0, Cri: 0, Crish: 150);
        var slow = fast with { Speed = 10 };
        var lines = Battle.Fight(slow, fast, new Random(1)).Lines;
        Assert.StartsWith("b]", lines[0]);
        Assert.Equal(Battle.MaxActions, lines.Count);
        Assert.True(lines.Count(l => l.StartsWith("b]")) >= 3 * lines.Count(l => l.StartsWith("a]")));
    }

    /// <summary>
    /// For level 10 the sum is 50 * 10 + 10 * 100 = 1500.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 140)]
    [InlineData(10, 1500)]
    public void Levels_need_fifty_l_plus_ten_l_squared(int level, int needed)
    {
        Assert.Equal(needed, Progress.Needed(level));
    }

    [Fact]
    public void Experience_carries_over_across_several_levels_and_stops_at_the_top()
    {
        var player = NewPlayer();
        // Level 1 takes 60 and level 2 takes 140, which leaves 5 of the 205 at level 3.
        Assert.True(Progress.AddExperience(player, 60 + 140 + 5));
        Assert.Equal((3, 5), (player.Level, player.Exp));

        player.Level = Progress.MaxLevel - 1;
        // The largest int tests the top: the surplus is dropped and Exp ends at 0, with no
        // overflow into a negative number.
        Progress.AddExperience(player, int.MaxValue);
        Assert.Equal((Progress.MaxLevel, 0), (player.Level, player.Exp));
        Assert.False(Progress.AddExperience(player, 1000));
    }

    /// <summary>
    /// The rows fit (level - 1) / 6 in whole numbers, held at 32: level 6 gives 0, level 7 gives 1,
    /// level 193 gives 32 and level 250 stays there.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(193, 32)]
    [InlineData(250, 32)]
    public void Without_a_choice_the_monster_follows_the_level(int level, int monster)
    {
        Assert.Equal(monster, Monsters.Choose(NewPlayer(level)));
    }

    [Fact]
    public void Offline_battles_fill_the_time_away_and_no_more()
    {
        var player = NewPlayer(20);
        long start = 1_000_000;
        player.LastActiveMs = start;
        var away = TimeSpan.FromMinutes(10);
        var summary = Offline.Credit(player, start + (long)away.TotalMilliseconds, new Random(5));

        // Each battle takes at most 30 lines of replay, at least one.
        Assert.InRange(summary.Battles, (int)(away / IdleBattle.ReplayTime(Battle.MaxActions)), (int)(away / IdleBattle.ReplayTime(1)));
        Assert.Equal(summary.Battles, player.Wins + player.Losses);
        Assert.Equal(summary.Won, player.Wins);
    }

    [Fact]
    public void A_piece_is_recycled_when_its_quality_switch_is_on_or_the_backpack_is_full()
    {
        var player = NewPlayer();
        var white = Drops.MakePiece(1, 0, 0, new Random(1));
        var blue = Drops.MakePiece(2, 0, 2, new Random(1));
        Assert.False(Drops.Recycles(player, white));
        // The switch is indexed by quality, so index 0 touches the white piece and leaves the blue
        // one of quality 2 alone.
        player.Recycle[0] = true;
        Assert.True(Drops.Recycles(player, white));
        Assert.False(Drops.Recycles(player, blue));
        // Filled up to the limit, the backpack overrides the switches: the blue piece is now
        // recycled though its own switch is still off.
        for (int i = 0; i < Drops.BackpackLimit; i++) player.Pieces.Add(Drops.MakePiece(10 + i, 0, 0, new Random(i)));
        Assert.True(Drops.Recycles(player, blue));
    }

    [Theory]
    [InlineData(0, "atk")]
    [InlineData(1, "hp def")]
    [InlineData(2, "mat")]
    [InlineData(9, "sudu")]
    public void A_piece_carries_the_attributes_of_its_slot(int slot, string attributes)
    {
        var piece = Drops.MakePiece(1, 130 + slot, 5, new Random(3));
        var present = new List<string>();
        if (piece.Hp > 0) present.Add("hp");
        if (piece.Atk > 0) present.Add("atk");
        if (piece.Def > 0) present.Add("def");
        if (piece.Mat > 0) present.Add("mat");
        if (piece.Speed > 0) present.Add("sudu");
        Assert.Equal(attributes, string.Join(' ', present));
        Assert.Equal(piece.Hp / 5 + piece.Atk + piece.Def + piece.Mat + 3 * piece.Speed, piece.Score);
    }
}
