namespace Xiake.Protocol.Shapes;

/// <summary>
/// getwuqi|piece|...|count: the client reads the pieces (<see cref="PieceFields"/>) up to the
/// second-to-last field, so the piece count closes the list.
/// </summary>
public static class EquipmentList
{
    public const string Key = "getwuqi";
    public const int FirstPiece = 1;

    public static string Format(IReadOnlyCollection<string> pieces) =>
        Fields.List(Key, pieces.Append(Fields.Dec(pieces.Count)));

    /// <summary>The pieces one by one as they are reached, so a reader keeps those before a bad one.</summary>
    public sealed record Message(IEnumerable<PieceFields.Piece> Pieces);

    public static Message Parse(string[] fields) => new(fields.Take(fields.Length - 1).Skip(FirstPiece).Select(PieceFields.Read));
}
