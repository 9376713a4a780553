using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Backpack;

/// <summary>The short piece form and the item form as entries of the owned lists.</summary>
public static class InventoryForms
{
    public static wuqi ShortPiece(PieceFields.Piece p) => new()
    {
        wid = p.Template,
        pinzhi = p.Quality,
        jiage = p.Price,
        shiyong = p.Slot,
        id = p.Id,
        suo = p.Locked,
        zhuansheng = p.Rebirths,
        pingfen = p.Score,
    };

    public static wupin Stack(ItemStackFields.Stack s) => new() { id = s.Id, wid = s.Template, count = s.Count };
}
