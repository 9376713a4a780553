/*
 * Turns one text field of a reply into a wuqi object: the field is split once, then each part is
 * picked by its FullPieceFields index and parsed as an integer, so the order of the assignments
 * below has no meaning.
 */
using Xiake.Game.Features.Backpack;
using Xiake.Game.State;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Equipment;

/// <summary>Reads the full piece form of the detail reply.</summary>
public static class PieceDetailForm
{
    public static wuqi Read(string field)
    {
        // The split is told how many parts the full form has; the lookups below need every
        // FullPieceFields index to lie inside the result.
        var s = InventoryForms.SubFields(field, FullPieceFields.SubFieldCount);
        return new wuqi
        {
            wid = Wire.ParseInt(s[FullPieceFields.Wid]),
            pinzhi = Wire.ParseInt(s[FullPieceFields.Pinzhi]),
            sudu = Wire.ParseInt(s[FullPieceFields.Sudu]),
            hp = Wire.ParseInt(s[FullPieceFields.Hp]),
            atk = Wire.ParseInt(s[FullPieceFields.Atk]),
            def = Wire.ParseInt(s[FullPieceFields.Def]),
            jiage = Wire.ParseInt(s[FullPieceFields.Jiage]),
            pingfen = Wire.ParseInt(s[FullPieceFields.Pingfen]),
            shiyong = Wire.ParseInt(s[FullPieceFields.Shiyong]),
            id = Wire.ParseInt(s[FullPieceFields.Id]),
            suo = Wire.ParseInt(s[FullPieceFields.Suo]),
            mat = Wire.ParseInt(s[FullPieceFields.Mat]),
            zhuansheng = Wire.ParseInt(s[FullPieceFields.Zhuansheng]),
        };
    }
}
