namespace Xiake.Protocol.Shapes;

/// <summary>chuandai|piece||tail: wears a backpack piece, or takes off a worn one.</summary>
public static class EquipPiece
{
    public const string Key = "chuandai";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];
}
