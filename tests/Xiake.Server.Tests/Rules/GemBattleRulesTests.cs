/*
 * Pins down what battle gems do, using hand-made fighters and FixedDice so that damage can be
 * written as exact numbers. GemEffects takes reduction, hit, dodge and life steal in that order,
 * and each test gives them to the side they work for. The last test starts from a stored Player
 * instead and follows gem values through Attributes into the Fighter.
 */
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Tests.Rules;

public class GemBattleRulesTests
{
    /// <summary>
    /// Without defence and critical chance a blow is attack times dice alone: 100 at 90 % gives 90.
    /// </summary>
    private static readonly Fighter Plain = new(Hp: 1000, Atk: 100, Def: 0, Speed: 10, Mat: 0, Cri: 0, Crish: 150);

    /// <summary>
    /// Reduction 20 takes a tenth: 90 becomes 81, and 45 becomes 40.5, cut to 40. Reduction 400
    /// still lets a tenth through, 9 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 90, 45)]
    [InlineData(20, 0, 0, 81, 40)]
    [InlineData(400, 0, 0, 9, 4)]
    [InlineData(0, 10, 0, 0, 0)]
    [InlineData(0, 10, 10, 90, 45)]
    [InlineData(0, 5, 20, 90, 45)]
    public void Reduction_lessens_a_hit_and_dodge_beyond_the_attackers_hit_escapes_it(int reduction, int dodge, int hit, int damage, int magic)
    {
        // The lowest dice: 90 % of the damage, and any chance above 0 comes up.
        var attacker = Plain with { Mat = 50, Gems = new GemEffects(0, hit, 0, 0) };
        var target = Plain with { Gems = new GemEffects(reduction, 0, dodge, 0) };
        var blow = Battle.Strike(attacker, target, new FixedDice(), dealsMagic: true);
        Assert.Equal(damage, blow.Damage);
        Assert.Equal(magic, blow.Magic);
    }

    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 10, 0)]
    [InlineData(5, 20, 0)]
    [InlineData(80, 0, 50)]
    public void The_dodge_chance_is_dodge_less_hit_at_most_half(int dodge, int hit, int chance)
    {
        var attacker = Plain with { Gems = new GemEffects(0, hit, 0, 0) };
        var target = Plain with { Gems = new GemEffects(0, 0, dodge, 0) };
        Assert.Equal(chance, GemEffects.DodgeChance(attacker, target));
    }

    [Fact]
    public void Life_steal_gives_back_part_of_the_damage_up_to_full_health_and_the_line_shows_it()
    {
        // Shares of health are cut to two places: after the steal the thief has 820 + 45 = 865 of
        // 1000, shown as 0.86.
        var thief = Plain with { Gems = new GemEffects(0, 0, 0, 50) };
        var monster = new Fighter(Hp: 100000, Atk: 200, Def: 0, Speed: 10, Mat: 0, Cri: 0, Crish: 150);
        var lines = Battle.Fight(thief, monster, new FixedDice()).Lines;
        // At full health nothing comes back; after the monster's 180 half of the 90 dealt does.
        Assert.Equal(["a]90]1.00]0.99]0]0]0", "b]180]0.99]0.82]0]0]0", "a]90]0.86]0.99]0]45]0"], lines.Take(3));
    }

    [Fact]
    public void The_critical_gem_is_part_of_the_attributes_and_the_others_go_into_battle()
    {
        var player = new Player { Id = 1, Device = "d", Name = "n", Level = 1 };
        int before = Attributes.Of(player).Cri;
        // Specials[0] ends in Cri and so is absent from Gems; Specials[4] becomes the fourth gem
        // value.
        player.Specials[0] = 7;
        player.Specials[4] = 3;
        var attributes = Attributes.Of(player);
        Assert.Equal(before + 7, attributes.Cri);
        Assert.Equal(new GemEffects(0, 0, 0, 3), attributes.AsFighter().Gems);
    }
}
