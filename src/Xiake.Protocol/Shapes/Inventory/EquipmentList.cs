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
}
