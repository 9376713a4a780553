/*
 * Encodes an equipment piece as eight decimal sub-fields and decodes it; PieceAdded, EquipmentList
 * and the market's PieceBought and PieceWithdrawn read through it, so changing the order or count
 * here changes those messages too.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>One equipment piece as one "["-joined field: wid[pinzhi[jiage[shiyong[id[suo[zhuansheng[pingfen.</summary>
public static class PieceFields
{
    public const int Template = 0, Quality = 1, Price = 2, Slot = 3, Id = 4, Locked = 5, Rebirths = 6, Score = 7;
    public const int SubFieldCount = 8;

    public static string Format(int template, int quality, int price, int slot, long id, int locked, int rebirths, int score) =>
        Fields.Sub(Fields.Dec(template), Fields.Dec(quality), Fields.Dec(price), Fields.Dec(slot), Fields.Dec(id),
            Fields.Dec(locked), Fields.Dec(rebirths), Fields.Dec(score));

    public sealed record Piece(int Template, int Quality, int Price, int Slot, int Id, int Locked, int Rebirths, int Score);

    /// <summary>
    /// For example, 10[3[500[2[77[0[1[900 gives template 10, quality 3, price 500, slot 2, id 77,
    /// locked 0, rebirths 1, score 900.
    /// </summary>
    public static Piece Read(string field)
    {
        var s = Fields.ReadSub(field, SubFieldCount);
        return new(Wire.ParseInt(s[Template]), Wire.ParseInt(s[Quality]), Wire.ParseInt(s[Price]), Wire.ParseInt(s[Slot]),
            Wire.ParseInt(s[Id]), Wire.ParseInt(s[Locked]), Wire.ParseInt(s[Rebirths]), Wire.ParseInt(s[Score]));
    }
}
