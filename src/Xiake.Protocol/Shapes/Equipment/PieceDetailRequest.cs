namespace Xiake.Protocol.Shapes;

/// <summary>wuqi_xiangqing|piece|tail: asks for one piece's full record.</summary>
public static class PieceDetailRequest
{
    public const string Key = "wuqi_xiangqing";
    public const int Piece = 1;
    public const int FieldCount = 2;

    public static string[] Args(int piece) => [Fields.Dec(piece)];
}
