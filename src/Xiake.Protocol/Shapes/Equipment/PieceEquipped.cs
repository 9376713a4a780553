/*
 * Writes and reads the notice that a piece is now worn, where the number of fields itself tells
 * whether another piece was replaced.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>chuandai|piece|slot or chuandai|piece|slot|previous: worn in slot 1 to 10; the previous piece went back.</summary>
public static class PieceEquipped
{
    public const string Key = "chuandai";
    public const int Piece = 1, Slot = 2, Previous = 3;
    public const int FieldCount = 3, FieldCountWithPrevious = 4;

    /// <summary>
    /// A null previous leaves the field out rather than empty: piece 7 in slot 2 gives
    /// chuandai|7|2, and replacing piece 5 gives chuandai|7|2|5.
    /// </summary>
    public static string Format(long piece, int slot, long? previous) => previous is { } p
        ? Fields.Join(Key, Fields.Dec(piece), Fields.Dec(slot), Fields.Dec(p))
        : Fields.Join(Key, Fields.Dec(piece), Fields.Dec(slot));

    public sealed record Message(int Piece, int Slot, int? Previous);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Piece]), Wire.ParseInt(fields[Slot]),
        fields.Length > Previous ? Wire.ParseInt(fields[Previous]) : null);
}
