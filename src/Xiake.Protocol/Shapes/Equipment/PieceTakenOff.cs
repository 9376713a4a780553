namespace Xiake.Protocol.Shapes;

/// <summary>xiexia|piece: a worn piece is back in the backpack.</summary>
public static class PieceTakenOff
{
    public const string Key = "xiexia";
    public const int Piece = 1;
    public const int FieldCount = 2;

    public static string Format(long piece) => Fields.Join(Key, Fields.Dec(piece));

    public sealed record Message(int Piece);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Piece]));
}
