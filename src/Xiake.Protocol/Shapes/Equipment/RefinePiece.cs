/*
 * Writes and reads the command to refine one piece; Args adds an empty field after the id, which
 * TryParse does not look at.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>xilian|piece||tail: rolls a piece's attributes again.</summary>
public static class RefinePiece
{
    public const string Key = "xilian";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // A missing id, or one with a sign or other non-digit, gives null and so false.
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}
