/*
 * Builds the sell request; PieceSold has the same key but carries gold at index 1, not a piece.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>chushou_wuqi|piece||tail: sells a backpack piece.</summary>
public static class SellPiece
{
    public const string Key = "chushou_wuqi";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];
}
