namespace Xiake.Protocol.Shapes;

/// <summary>zhuanhuan|wid: the piece's new template.</summary>
public static class WeaponConverted
{
    public const string Key = "zhuanhuan";
    public const int Wid = 1;
    public const int FieldCount = 2;

    public static string Format(int wid) => Fields.Join(Key, Fields.Dec(wid));

    public sealed record Message(int Wid);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Wid]));
}
