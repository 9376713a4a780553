namespace Xiake.Protocol.Shapes;

/// <summary>chaojihecheng2: the super synthesis failed; the pieces named are gone.</summary>
public static class SuperSynthesisFailed
{
    public const string Key = "chaojihecheng2";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
