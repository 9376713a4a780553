using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Equipment;

/// <summary>The full piece form of the detail reply as a piece.</summary>
public static class PieceDetailForm
{
    public static wuqi Read(FullPieceFields.Piece p) => new()
    {
        wid = p.Wid,
        pinzhi = p.Pinzhi,
        sudu = p.Sudu,
        hp = p.Hp,
        atk = p.Atk,
        def = p.Def,
        jiage = p.Jiage,
        pingfen = p.Pingfen,
        shiyong = p.Shiyong,
        id = p.Id,
        suo = p.Suo,
        mat = p.Mat,
        zhuansheng = p.Zhuansheng,
    };
}
