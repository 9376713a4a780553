/*
 * Writes and reads the request for one piece's record, which shares its key with the PieceDetail
 * reply, so only the direction tells the two apart.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>wuqi_xiangqing|piece|tail: asks for one piece's full record.</summary>
public static class PieceDetailRequest
{
    public const string Key = "wuqi_xiangqing";
    public const int Piece = 1;
    public const int FieldCount = 2;

    public static string[] Args(int piece) => [Fields.Dec(piece)];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // The long overload of TryDigits is chosen by the out type; a missing or non-digit id
        // gives null.
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}
