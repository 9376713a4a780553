using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Prices, costs and chances of the piece actions.</summary>
internal static class PieceRules
{
    public const int GemItem = 13, StoneItem = 15;
    public const int MostGems = 25, TopQuality = 5, DismantleLevel = 201, AscendFrom = 3;

    public static long SellPrice(Piece p) => (PieceValues.TierLevel(p) + 1L) * (p.Quality + 1) * (p.Rebirths + 1) * 10;

    public static long EnhanceCost(int level) => 100L * level + 100;

    /// <summary>In percent: 90 at level 0, 7 less each level, again 90 every ten levels.</summary>
    public static int EnhanceChance(int level) => 90 - level % 10 * 7;

    public static long RefineCost(Piece p) => 10L * PieceValues.TierLevel(p) + 100;

    public static int BreakthroughChance(int gems) => 25 + 2 * gems;

    /// <summary>In rage coins (元宝).</summary>
    public static long ConvertCost(Piece p) => PieceValues.TierLevel(p) / 10 * 10 + 10;

    public static bool CanDismantle(Piece p) => PieceValues.TierLevel(p) == DismantleLevel && p.Quality == TopQuality;

    public static int DismantleStones(Piece p) => p.Rebirths * 2 + 2;

    public static int AscendStones(Piece p) => p.Rebirths * 2 + 4;

    /// <summary>True with the given chance in percent.</summary>
    public static bool Succeeds(int percent, Random random) => random.Next(1, 101) <= percent;
}
