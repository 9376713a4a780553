namespace Xiake.Protocol.Shapes;

/// <summary>guangming_shengjie: the piece's rebirth tier rose by one.</summary>
public static class WeaponAscended
{
    public const string Key = "guangming_shengjie";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
