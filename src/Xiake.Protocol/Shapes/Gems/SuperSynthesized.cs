namespace Xiake.Protocol.Shapes;

/// <summary>chaojihecheng: the super synthesis succeeded; the new piece came just before.</summary>
public static class SuperSynthesized
{
    public const string Key = "chaojihecheng";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
