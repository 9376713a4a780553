using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>What a won battle drops: equipment pieces and materials.</summary>
internal static class Drops
{
    public const int BackpackLimit = 200;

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

    /// <summary>A new piece in the backpack, its attributes rolled inside the ranges shown for them.</summary>
    public static Piece MakePiece(long id, int template, int quality, Random random)
    {
        var piece = new Piece { Id = id, Template = template, Quality = quality };
        PieceValues.Roll(piece, random);
        return piece;
    }

    /// <summary>True when the piece is to be turned into gold at once instead of kept.</summary>
    public static bool Recycles(Player player, Piece piece) =>
        (piece.Quality < player.Recycle.Length && player.Recycle[piece.Quality])
        || player.Pieces.Count >= BackpackLimit;

    public static int RecycleGold(Piece piece) => (Catalog.TierLevels[piece.Template / 10] + 1) * (piece.Quality + 1) * 2;

    /// <summary>A material and its amount, or null.</summary>
    public static (int Template, string Name, int Count)? RollMaterial(Random random)
    {
        if (random.Next(100) >= 10) return null;
        var (template, name) = Catalog.Materials[random.Next(Catalog.Materials.Length)];
        return (template, name, random.Next(1, 4));
    }

    public static int RollQuality(Random random) => random.Next(1, 101) switch
    {
        <= 50 => 0,
        <= 80 => 1,
        <= 93 => 2,
        <= 98 => 3,
        _ => 4,
    };
}
