namespace Xiake.Protocol.Shapes;

/// <summary>zhuansheng: the rebirth was made; the level starts again.</summary>
public static class Reborn
{
    public const string Key = "zhuansheng";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
