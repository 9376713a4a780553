/*
 * Wraps one piece record in a keyed message: Format expects the piece already joined by
 * FullPieceFields.Format, and Parse hands that field to FullPieceFields.Read, whose
 * FormatException on a short record passes through.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wuqi_xiangqing|piece: one piece's full record (<see cref="FullPieceFields"/>).</summary>
public static class PieceDetail
{
    public const string Key = "wuqi_xiangqing";
    public const int Piece = 1;
    public const int FieldCount = 2;

    public static string Format(string piece) => Fields.Join(Key, piece);

    public sealed record Message(FullPieceFields.Piece Piece);

    public static Message Parse(string[] fields) => new(FullPieceFields.Read(fields[Piece]));
}
