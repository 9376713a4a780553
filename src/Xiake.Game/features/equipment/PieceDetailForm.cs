using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Equipment;

/// <summary>The full piece form of the detail reply as a piece.</summary>
public static class PieceDetailForm
{
    public static wuqi Read(FullPieceFields.Piece p) => new()
    {
        wid = p.Template,
        pinzhi = p.Quality,
        sudu = p.Speed,
        hp = p.Hp,
        atk = p.Atk,
        def = p.Def,
        jiage = p.Price,
        pingfen = p.Score,
        shiyong = p.Slot,
        id = p.Id,
        suo = p.Locked,
        mat = p.Mat,
        zhuansheng = p.Rebirths,
    };
}
