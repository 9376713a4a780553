namespace Xiake.Protocol.Shapes;

/// <summary>huishou_get|quality|gold: the pieces of the quality were recycled; the player's gold after it.</summary>
public static class Recycled
{
    public const string Key = "huishou_get";
    public const int Quality = 1, Gold = 2;
    public const int FieldCount = 3;

    public static string Format(int quality, int gold) => Fields.Join(Key, Fields.Dec(quality), Fields.Dec(gold));

    public sealed record Message(int Quality, int Gold);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Quality]), Wire.ParseInt(fields[Gold]));
}
