namespace Xiake.Protocol.Shapes;

/// <summary>wuqi_suoding|piece||tail: locks or unlocks a piece.</summary>
public static class LockPiece
{
    public const string Key = "wuqi_suoding";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];
}
