using Xiake.Content;
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>
/// A piece's attributes: which its slot kind has, how they are rolled inside the ranges the
/// detail panel shows, and what a worn piece adds to the character.
/// </summary>
internal static class PieceValues
{
    public const int Boots = 9;
    public const int EnhanceStep = 6;

    public static int TierLevel(Piece p) => Catalog.TierLevels[p.Template / 10];

    public static int Kind(Piece p) => p.Template % 10;

    /// <summary>Rolls every attribute of the piece's kind again; the others become 0.</summary>
    public static void Roll(Piece p, Random random)
    {
        p.Hp = p.Atk = p.Def = p.Speed = p.Mat = 0;
        switch (Kind(p))
        {
            case 0 or 3 or 8: p.Atk = RollOne(p, PieceGrowth.AtkFactor, random); break;
            case 1 or 4 or 5: p.Hp = RollOne(p, PieceGrowth.HpFactor, random); p.Def = RollOne(p, PieceGrowth.DefFactor, random); break;
            case 2 or 6 or 7: p.Mat = RollOne(p, PieceGrowth.MatFactor, random); break;
            default: p.Speed = RollOne(p, PieceGrowth.SpeedFactor, random); break;
        }
        Score(p);
    }

    /// <summary>After the rebirth tier changed: each value held inside its new range.</summary>
    public static void Fit(Piece p)
    {
        int Held(int v, int factor) => v == 0 ? 0 : Math.Clamp(v, Bounds(p, factor).Min, Bounds(p, factor).Max);
        p.Hp = Held(p.Hp, PieceGrowth.HpFactor);
        p.Atk = Held(p.Atk, PieceGrowth.AtkFactor);
        p.Def = Held(p.Def, PieceGrowth.DefFactor);
        p.Speed = Held(p.Speed, PieceGrowth.SpeedFactor);
        p.Mat = Held(p.Mat, PieceGrowth.MatFactor);
        Score(p);
    }

    /// <summary>What the piece worn in a slot of enhancement level <paramref name="enhance"/> adds: hp, atk, def, speed, mat.</summary>
    public static (long Hp, long Atk, long Def, long Speed, long Mat) Worn(Piece p, int enhance)
    {
        int r = p.Rebirths, k = Kind(p);
        var (main, defBonus) = PieceGrowth.MainBonus(k, TierLevel(p), p.Quality, r);
        long Raise(long v) => v * (1000 + EnhanceStep * (long)enhance) / 1000;
        long Shown(int v) => PieceGrowth.Shown(v, r);
        return k switch
        {
            0 or 3 or 8 => (Shown(p.Hp), Raise(Shown(p.Atk) + main), Shown(p.Def), Shown(p.Speed), Shown(p.Mat)),
            1 or 4 or 5 => (Raise(Shown(p.Hp) + main), Shown(p.Atk), Raise(Shown(p.Def) + defBonus), Shown(p.Speed), Shown(p.Mat)),
            2 or 6 or 7 => (Shown(p.Hp), Shown(p.Atk), Shown(p.Def), Shown(p.Speed), Raise(Shown(p.Mat) + main)),
            _ => (Shown(p.Hp), Shown(p.Atk), Shown(p.Def), Shown(p.Speed) + main + EnhanceStep * (long)enhance, Shown(p.Mat)),
        };
    }

    /// <summary>Stored values whose shown value lies in the shown range.</summary>
    public static (int Min, int Max) Bounds(Piece p, int factor)
    {
        var (low, high) = PieceGrowth.Range(TierLevel(p), p.Quality, p.Rebirths, factor);
        long m = PieceGrowth.RebirthFactor(p.Rebirths);
        long min = (low * 100 + m - 1) / m, max = high * 100 / m;
        return ((int)Math.Min(min, int.MaxValue), (int)Math.Min(Math.Max(min, max), int.MaxValue));
    }

    private static int RollOne(Piece p, int factor, Random random)
    {
        var (min, max) = Bounds(p, factor);
        return random.Next(min, max == int.MaxValue ? max : max + 1);
    }

    private static void Score(Piece p) =>
        p.Score = (int)Math.Min(int.MaxValue, (long)p.Hp / 5 + p.Atk + p.Def + p.Mat + 3L * p.Speed);
}
