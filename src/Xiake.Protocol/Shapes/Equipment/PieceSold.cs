namespace Xiake.Protocol.Shapes;

/// <summary>chushou_wuqi|gold: the piece is sold; the player's gold after the sale.</summary>
public static class PieceSold
{
    public const string Key = "chushou_wuqi";
    public const int Gold = 1;
    public const int FieldCount = 2;

    public static string Format(int gold) => Fields.Join(Key, Fields.Dec(gold));

    public sealed record Message(int Gold);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Gold]));
}
