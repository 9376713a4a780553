/*
 * Packs four attributes into a single sub-divided field and unpacks them by the positions
 * AttributeList defines.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>get_shuxing|sudu[hp[atk[def: the four attributes the client stores.</summary>
public static class StoredAttributes
{
    public const string Key = "get_shuxing";
    public const int Attributes = 1;
    public const int FieldCount = 2;

    /// <summary>Sub-fields at <see cref="AttributeList.Speed"/> to <see cref="AttributeList.Def"/>.</summary>
    public const int Count = 4;

    /// <summary>
    /// The argument order must match AttributeList's positions 0 to 3, because Parse reads by them:
    /// 5, 100, 20, 10 becomes get_shuxing|5[100[20[10.
    /// </summary>
    public static string Format(int speed, int hp, int atk, int def) => Fields.Join(Key, Fields.Sub([speed, hp, atk, def]));

    public sealed record Message(int Speed, int Hp, int Atk, int Def);

    public static Message Parse(string[] fields)
    {
        var a = Fields.ReadSub(fields[Attributes]);
        return new(Wire.ParseInt(a[AttributeList.Speed]), Wire.ParseInt(a[AttributeList.Hp]), Wire.ParseInt(a[AttributeList.Atk]),
            Wire.ParseInt(a[AttributeList.Def]));
    }
}
