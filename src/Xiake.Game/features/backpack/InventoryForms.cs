using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Backpack;

/// <summary>The short piece form and the item form as entries of the owned lists.</summary>
public static class InventoryForms
{
    public static wuqi ShortPiece(PieceFields.Piece p) => new()
    {
        wid = p.Wid,
        pinzhi = p.Pinzhi,
        jiage = p.Jiage,
        shiyong = p.Shiyong,
        id = p.Id,
        suo = p.Suo,
        zhuansheng = p.Zhuansheng,
        pingfen = p.Pingfen,
    };

    public static wupin Stack(ItemStackFields.Stack s) => new() { id = s.Id, wid = s.Wid, count = s.Count };
}
