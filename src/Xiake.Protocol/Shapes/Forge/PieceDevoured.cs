namespace Xiake.Protocol.Shapes;

/// <summary>tunshi_dianji|energy|id: the pet's energy after devouring the piece of that id.</summary>
public static class PieceDevoured
{
    public const string Key = "tunshi_dianji";
    public const int Energy = 1, Piece = 2;
    public const int FieldCount = 3;

    public static string Format(int energy, long id) => Fields.Join(Key, Fields.Dec(energy), Fields.Dec(id));

    /// <summary>The energy shows as sent.</summary>
    public sealed record Message(string Energy, int Piece);

    public static Message Parse(string[] fields) => new(fields[Energy], Wire.ParseInt(fields[Piece]));
}
