namespace Xiake.Protocol.Shapes;

/// <summary>hecheng_baoshi: the gem was made; the material counts and the gem follow.</summary>
public static class GemSynthesized
{
    public const string Key = "hecheng_baoshi";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
