/*
 * Turns one delimited field of a server message into a piece or an item stack. ShortPiece and
 * Stack both split through SubFields, which checks the count before they read any position, and
 * then parse each value as an integer into a new object.
 */
using Xiake.Game.State;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Backpack;

/// <summary>Reads the short piece form and the item form; a short or non-numeric form throws and fails its message.</summary>
public static class InventoryForms
{
    public static wuqi ShortPiece(string field)
    {
        var s = SubFields(field, PieceFields.SubFieldCount);
        return new wuqi
        {
            wid = Wire.ParseInt(s[PieceFields.Wid]),
            pinzhi = Wire.ParseInt(s[PieceFields.Pinzhi]),
            jiage = Wire.ParseInt(s[PieceFields.Jiage]),
            shiyong = Wire.ParseInt(s[PieceFields.Shiyong]),
            id = Wire.ParseInt(s[PieceFields.Id]),
            suo = Wire.ParseInt(s[PieceFields.Suo]),
            zhuansheng = Wire.ParseInt(s[PieceFields.Zhuansheng]),
            pingfen = Wire.ParseInt(s[PieceFields.Pingfen]),
        };
    }

    public static wupin Stack(string field)
    {
        var s = SubFields(field, ItemStackFields.SubFieldCount);
        return new wupin
        {
            id = Wire.ParseInt(s[ItemStackFields.Id]),
            wid = Wire.ParseInt(s[ItemStackFields.Wid]),
            count = Wire.ParseInt(s[ItemStackFields.Count]),
        };
    }

    /// <summary>
    /// The count is a minimum: with 3, two sub-fields throw, while four are returned whole and the
    /// extra one is no error.
    /// </summary>
    public static string[] SubFields(string field, int count)
    {
        var s = field.Split(Wire.SubFieldSeparator);
        if (s.Length < count) throw new FormatException($"{count} sub-fields expected, {s.Length} given: {field}");
        return s;
    }
}
