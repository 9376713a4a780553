namespace Xiake.Protocol.Shapes;

/// <summary>xilian|piece||tail: rolls a piece's attributes again.</summary>
public static class RefinePiece
{
    public const string Key = "xilian";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];
}
