namespace Xiake.Protocol.Shapes;

/// <summary>guangming_fenjie: the piece is dismantled into stones.</summary>
public static class WeaponDismantled
{
    public const string Key = "guangming_fenjie";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
