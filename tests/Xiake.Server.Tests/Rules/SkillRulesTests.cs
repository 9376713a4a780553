/*
 * Checks skill points, the skills applied before a fight and those that act during it.
 * SkillEffects.Apply takes the player's levels and both fighters and returns the changed fighters,
 * while Strikes holds the ring and kill skills that Battle.Fight consults on each hit. Fighters
 * are written by position: health, attack, defence, speed, magic, critical chance, critical
 * damage.
 */
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Tests.Rules;

public class SkillRulesTests
{
    private static Player NewPlayer(int level = 1, int rebirths = 0) =>
        new() { Id = 1, Device = "d", Name = "n", Level = level, Rebirths = rebirths };

    /// <summary>
    /// Level 109 gives 9 / 4 = 2 points on top of 3 × 5, the rest being dropped. Below level 100
    /// nothing is taken away: level 1 with two rebirths keeps its 10.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 15)]
    [InlineData(109, 3, 17)]
    [InlineData(250, 0, 37)]
    [InlineData(1, 2, 10)]
    public void Points_are_five_a_rebirth_and_one_every_four_levels_above_100(int level, int rebirths, int points) =>
        Assert.Equal(points, SkillPoints.Total(NewPlayer(level, rebirths)));

    // Skill index, level, then the player's and the monster's attributes after the skill.
    [Theory]
    [InlineData(6, 2, 120, 100, 100)] // 强击: atk + 20 %
    [InlineData(7, 3, 100, 115, 100)] // 强防: def + 15 %
    [InlineData(8, 1, 100, 100, 125)] // 强血: hp + 25 %
    [InlineData(9, 2, 120, 100, 100)] // 强子: below the monster's 200 atk, + 10 % of it
    [InlineData(11, 2, 100, 100, 100)] // 厚子: not below the monster's hp, nothing
    public void Skills_before_the_fight_change_the_player_as_the_rules_say(int skill, int level, int atk, int def, int hp)
    {
        var player = NewPlayer();
        player.Skills.Levels[skill] = level;
        var me = new Fighter(100, 100, 100, 10, 0, 5, 150);
        // The monster has 50 health and 200 attack, which decides the last two rows: 100 attack is
        // below 200 and gains 20, but 100 health is not below 50.
        var (after, _, _) = SkillEffects.Apply(player, me, new Fighter(50, 200, 50, 10, 0, 5, 150));
        Assert.Equal((atk, def, hp), (after.Atk, after.Def, after.Hp));
    }

    [Fact]
    public void The_talent_follows_the_attack_skill_and_slowing_and_the_pet_lower_the_monster()
    {
        var player = NewPlayer();
        player.Skills.Levels[6] = 2;
        player.Skills.Levels[5] = 4;
        player.Skills.TalentTier = 1;
        player.Skills.TalentLevel = 5;
        player.Pet.SkillLevels[SkillEffects.NoCritical] = 7;
        var (me, monster, _) = SkillEffects.Apply(player, new Fighter(100, 100, 100, 10, 0, 5, 150), new Fighter(50, 50, 50, 100, 0, 5, 150));
        // The talent's 5 % is taken of the raised attack: 100, then 120, then 126, where adding
        // both shares to the base would give 125. The pet takes 7 from a critical chance of 5,
        // which stops at 0.
        Assert.Equal((126, 80, 0), (me.Atk, monster.Speed, monster.Cri));
    }

    [Theory]
    [InlineData(6, 50)] // 双环 2 % and 三环 3 % both strike on the sixth action
    [InlineData(4, 20)]
    [InlineData(5, 0)]
    public void Ring_skills_add_a_share_of_the_full_health_on_their_actions(int action, long extra) =>
        Assert.Equal(extra, new Strikes([2, 3, 0, 0], 0).Extra(action, 1000));

    /// <summary>
    /// 9 % of 1000 is 90, and the monster must be below it. At 0 health it has already fallen, so
    /// there is nothing left to kill.
    /// </summary>
    [Theory]
    [InlineData(89, true)]
    [InlineData(90, false)]
    [InlineData(0, false)]
    public void The_kill_takes_a_monster_below_its_threshold(int hp, bool kills) =>
        Assert.Equal(kills, new Strikes([0, 0, 0, 0], 9).Kills(hp, 1000));

    [Fact]
    public void A_kill_skill_ends_the_fight_on_the_hit_that_crosses_the_threshold()
    {
        // Even the lowest roll deals 54, leaving the monster at most 46 of 100, under the 50 %
        // threshold.
        var me = new Fighter(1000, 60, 0, 10, 0, 0, 150);
        var monster = new Fighter(100, 1, 0, 1, 0, 0, 150);
        var report = Battle.Fight(me, monster, new Random(1), strikes: new Strikes([0, 0, 0, 0], 50));
        Assert.True(report.Won);
        Assert.Single(report.Lines);
        // The line shows the monster's whole health as damage, not just what the hit itself dealt.
        Assert.Equal("100", report.Lines[0].Split(']')[1]);
    }
}
