/*
 * Builds the request for one ranking board; RankingBoard appends the board number to this key, so
 * board 1 comes back as "paihang_get1".
 */
namespace Xiake.Protocol.Shapes;

/// <summary>paihang_get|board|tail: board 0 arena points, 1 gold, 2 level.</summary>
public static class RankingRequest
{
    public const string Key = "paihang_get";
    public const int Board = 1;
    public const int FieldCount = 2;
    /// <summary>
    /// Values for the board field, not field positions.
    /// </summary>
    public const int Points = 0, Gold = 1, Level = 2, BoardCount = 3;

    public static string[] Args(int board) => [Fields.Dec(board)];
}
