/*
 * Packs one piece's thirteen numbers into a single field and unpacks them again. Format writes
 * them in the order of the index constants, and Read splits the field and picks each number by
 * those same constants, so the two must change together.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>
/// One piece with its attributes as one "["-joined field:
/// wid[pinzhi[sudu[hp[atk[def[jiage[pingfen[shiyong[id[suo[mat[zhuansheng.
/// </summary>
public static class FullPieceFields
{
    /// <summary>
    /// Positions after the split, which Format must match by argument order alone: Hp = 3 means the
    /// fourth value written.
    /// </summary>
    public const int Template = 0, Quality = 1, Speed = 2, Hp = 3, Atk = 4, Def = 5, Price = 6, Score = 7,
        Slot = 8, Id = 9, Locked = 10, Mat = 11, Rebirths = 12;
    public const int SubFieldCount = 13;

    public static string Format(int template, int quality, int speed, int hp, int atk, int def, int price, int score,
        int slot, long id, int locked, int mat, int rebirths) =>
        Fields.Sub(Fields.Dec(template), Fields.Dec(quality), Fields.Dec(speed), Fields.Dec(hp), Fields.Dec(atk), Fields.Dec(def),
            Fields.Dec(price), Fields.Dec(score), Fields.Dec(slot), Fields.Dec(id), Fields.Dec(locked), Fields.Dec(mat),
            Fields.Dec(rebirths));

    public sealed record Piece(int Template, int Quality, int Speed, int Hp, int Atk, int Def, int Price, int Score,
        int Slot, int Id, int Locked, int Mat, int Rebirths);

    public static Piece Read(string field)
    {
        // Fewer than thirteen sub-fields throw a FormatException here, before any number is
        // parsed; extra ones are ignored.
        var s = Fields.ReadSub(field, SubFieldCount);
        return new(Wire.ParseInt(s[Template]), Wire.ParseInt(s[Quality]), Wire.ParseInt(s[Speed]), Wire.ParseInt(s[Hp]), Wire.ParseInt(s[Atk]),
            Wire.ParseInt(s[Def]), Wire.ParseInt(s[Price]), Wire.ParseInt(s[Score]), Wire.ParseInt(s[Slot]), Wire.ParseInt(s[Id]),
            Wire.ParseInt(s[Locked]), Wire.ParseInt(s[Mat]), Wire.ParseInt(s[Rebirths]));
    }
}
