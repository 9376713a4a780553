/*
 * Sends a removed piece as its decimal id and parses that id back.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wuqi_delet|id: a worn piece is gone.</summary>
public static class PieceRemoved
{
    public const string Key = "wuqi_delet";
    /// <summary>
    /// Position of the id among the fields.
    /// </summary>
    public const int Piece = 1;
    public const int FieldCount = 2;

    public static string Format(long piece) => Fields.Join(Key, Fields.Dec(piece));

    public sealed record Message(int Piece);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Piece]));
}
