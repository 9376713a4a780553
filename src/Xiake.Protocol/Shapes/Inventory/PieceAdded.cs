/*
 * Wraps one equipment piece, already encoded in the PieceFields.Format layout, behind a key, and
 * hands that field to PieceFields.Read on receipt.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wuqi_add|piece: a new piece in the backpack (<see cref="PieceFields"/>).</summary>
public static class PieceAdded
{
    public const string Key = "wuqi_add";
    public const int Piece = 1;
    public const int FieldCount = 2;

    public static string Format(string piece) => Fields.Join(Key, piece);

    public sealed record Message(PieceFields.Piece Piece);

    public static Message Parse(string[] fields) => new(PieceFields.Read(fields[Piece]));
}
