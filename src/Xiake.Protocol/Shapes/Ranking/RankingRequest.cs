/*
 * Names the boards and carries the wanted one both ways, through Args for the sender and TryParse
 * for the receiver.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>paihang_get|board|tail: board 0 arena points, 1 gold, 2 level.</summary>
public static class RankingRequest
{
    public const string Key = "paihang_get";
    public const int Board = 1;
    public const int FieldCount = 2;
    /// <summary>
    /// Boards run from 0 to BoardCount - 1; TryParse does not compare with that limit, so a Command
    /// may hold 3 or more.
    /// </summary>
    public const int Points = 0, Gold = 1, Level = 2, BoardCount = 3;

    public static string[] Args(int board) => [Fields.Dec(board)];

    public sealed record Command(int Board);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Board, out int board) ? new Command(board) : null;
        return command is not null;
    }
}
