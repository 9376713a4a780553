namespace Xiake.Protocol.Shapes;

/// <summary>end: shows the notice panel with the text it holds.</summary>
public static class EndNotice
{
    public const string Key = "end";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
