/*
 * Checks the numbers of equipment pieces: rolled values against the ranges shown to players, what
 * a worn piece adds, and the odds and costs of improving it. The range tests make pieces with
 * Drops, change them through PieceValues and pass them to AssertInsideShownRanges, which goes
 * through the Attributes table. In a template number the last digit gives the kind and so the
 * slot, and the tens give the tier.
 */
using Xiake.Content;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Tests.Rules;

public class PieceRulesTests
{
    /// <summary>
    /// Pairs each growth factor with the value it governs; a wrong pairing would test a value
    /// against another attribute's range.
    /// </summary>
    private static readonly (int Factor, Func<Piece, int> Value)[] Attributes =
    [
        (PieceGrowth.SpeedFactor, p => p.Speed), (PieceGrowth.HpFactor, p => p.Hp), (PieceGrowth.AtkFactor, p => p.Atk),
        (PieceGrowth.DefFactor, p => p.Def), (PieceGrowth.MatFactor, p => p.Mat),
    ];

    private static void AssertInsideShownRanges(Piece p)
    {
        int level = PieceValues.TierLevel(p);
        foreach (var (factor, value) in Attributes)
        {
            int v = value(p);
            // Zero means the piece does not carry this attribute, and the range applies only to
            // those it has.
            if (v == 0) continue;
            long shown = PieceGrowth.Shown(v, p.Rebirths);
            var (low, high) = PieceGrowth.Range(level, p.Quality, p.Rebirths, factor);
            Assert.InRange(shown, low, high);
        }
    }

    [Fact]
    public void Every_rolled_value_of_every_template_and_quality_lies_inside_the_range_the_panel_shows()
    {
        var random = new Random(11);
        for (int template = 0; template < 140; template++)
            for (int q = 0; q <= 5; q++)
                for (int roll = 0; roll < 5; roll++)
                {
                    var piece = Drops.MakePiece(1, template, q, random);
                    AssertInsideShownRanges(piece);
                    // Zeros are skipped in the range check, so a piece without any values would
                    // pass it; this makes sure something was rolled.
                    Assert.True(piece.Hp + piece.Atk + piece.Mat + piece.Speed > 0);
                }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void After_an_ascent_the_values_are_held_inside_the_new_ranges(int rebirths)
    {
        var random = new Random(rebirths);
        for (int template = 110; template < 140; template++)
        {
            var piece = Drops.MakePiece(1, template, 5, random);
            piece.Rebirths = rebirths;
            // Fit pulls values rolled before the ascent into the new ranges, while Roll below
            // draws new ones; both must end inside.
            PieceValues.Fit(piece);
            AssertInsideShownRanges(piece);
            piece.Rebirths = rebirths;
            PieceValues.Roll(piece, random);
            AssertInsideShownRanges(piece);
        }
    }

    /// <summary>
    /// Worked through: 40 + 66 = 106, and 6 % more is 112.36, cut to 112; for the boots 11 + 11 +
    /// 18 = 40.
    /// </summary>
    [Theory]
    // A level-11 weapon of quality 2 with atk 40: main bonus 66; enhancement 10 adds 6 %.
    [InlineData(10, 0, 40, 0, 106, 0)]
    [InlineData(10, 10, 40, 0, 112, 0)]
    // Boots of level 11, quality 0 with speed 11: bonus 11, enhancement 3 adds 18 points.
    [InlineData(19, 3, 11, 0, 0, 40)]
    public void A_worn_piece_adds_its_values_its_main_bonus_and_its_slots_enhancement(int template, int enhance, int value, int hp, long atk, long speed)
    {
        var piece = new Piece { Id = 1, Template = template, Quality = template == 10 ? 2 : 0, Slot = template % 10 + 1 };
        // Templates ending in 9 are boots and carry speed; the weapon rows put the value into
        // attack.
        if (template % 10 == 9) piece.Speed = value; else piece.Atk = value;
        var worn = PieceValues.Worn(piece, enhance);
        Assert.Equal((hp, atk, speed), ((int)worn.Hp, worn.Atk, worn.Speed));
    }

    [Fact]
    public void An_armour_adds_hp_and_def_each_with_its_bonus()
    {
        var armour = new Piece { Id = 1, Template = 11, Quality = 0, Hp = 60, Def = 12 };
        // Level 11, g 1: hp bonus 5 × 11 = 55, def bonus 11.
        Assert.Equal((115L, 0L, 23L), (PieceValues.Worn(armour, 0).Hp, PieceValues.Worn(armour, 0).Atk, PieceValues.Worn(armour, 0).Def));
    }

    /// <summary>
    /// The chance falls from 90 to 27 over nine levels, seven points each, and is back at 90 at
    /// level 10, while the cost goes on rising: 100 × (level + 1).
    /// </summary>
    [Theory]
    [InlineData(0, 90, 100)]
    [InlineData(9, 27, 1000)]
    [InlineData(10, 90, 1100)]
    public void Enhancement_chance_and_cost_by_level(int level, int chance, long cost) =>
        Assert.Equal((chance, cost), (PieceRules.EnhanceChance(level), PieceRules.EnhanceCost(level)));

    /// <summary>
    /// 25 gems add 50 points to the base of 25.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(25, 75)]
    public void Breakthrough_chance_by_gems(int gems, int chance) => Assert.Equal(chance, PieceRules.BreakthroughChance(gems));
}
