/*
 * Writes and reads the command to feed one piece to the pet; its key is also that of the
 * PieceDevoured reply, whose field 1 is the energy, not the id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>tunshi_dianji|id|tail: the pet devours a backpack piece.</summary>
public static class DevourPiece
{
    public const string Key = "tunshi_dianji";
    public const int Piece = 1;
    public const int FieldCount = 2;

    public static string[] Args(int id) => [Fields.Dec(id)];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}
