using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>What a won battle drops: equipment pieces and materials.</summary>
internal static class Drops
{
    public const int BackpackLimit = 200;
    private static readonly double[] QualityFactor = [1.0, 1.3, 1.6, 2.0, 2.5, 3.2];

    /// <summary>A new piece, or null when the roll drops none.</summary>
    public static Piece? RollPiece(int monster, int difficulty, Func<long> nextId, Random random)
    {
        if (random.Next(100) >= 20 + 4 * difficulty) return null;
        int monsterLevel = Monsters.Level(monster);
        // Levels rise with the tier: the last tier whose level the monster has reached.
        int tier = Catalog.TierLevels.Count(l => l <= monsterLevel) - 1;
        int slot = random.Next(10);
        int quality = RollQuality(random);
        if (quality < 5 && random.Next(100) < 10 * difficulty) quality++;
        return MakePiece(nextId(), 10 * tier + slot, quality, random);
    }

    public static Piece MakePiece(long id, int wid, int quality, Random random)
    {
        double b = (Catalog.TierLevels[wid / 10] + 9) * QualityFactor[quality];
        int Roll(double value) => Math.Max(1, (int)(value * random.Next(90, 111) / 100));
        var piece = new Piece { Id = id, Wid = wid, Pinzhi = quality };
        switch (wid % 10)
        {
            case 0 or 3 or 8: piece.Atk = Roll(2 * b); break;
            case 1 or 4 or 5: piece.Hp = Roll(10 * b); piece.Def = Roll(2 * b); break;
            case 2 or 6 or 7: piece.Mat = Roll(2 * b); break;
            default: piece.Sudu = Roll(b / 5 + 1); break;
        }
        piece.Pingfen = piece.Hp / 5 + piece.Atk + piece.Def + piece.Mat + 3 * piece.Sudu;
        return piece;
    }

    /// <summary>True when the piece is to be turned into gold at once instead of kept.</summary>
    public static bool Recycles(Player player, Piece piece) =>
        (piece.Pinzhi < player.Recycle.Length && player.Recycle[piece.Pinzhi])
        || player.Pieces.Count >= BackpackLimit;

    public static int RecycleGold(Piece piece) => (Catalog.TierLevels[piece.Wid / 10] + 1) * (piece.Pinzhi + 1) * 2;

    /// <summary>A material and its amount, or null.</summary>
    public static (int Wid, string Name, int Count)? RollMaterial(Random random)
    {
        if (random.Next(100) >= 10) return null;
        var (wid, name) = Catalog.Materials[random.Next(Catalog.Materials.Length)];
        return (wid, name, random.Next(1, 4));
    }

    private static int RollQuality(Random random) => random.Next(1, 101) switch
    {
        <= 50 => 0,
        <= 80 => 1,
        <= 93 => 2,
        <= 98 => 3,
        _ => 4,
    };
}
