namespace Xiake.Protocol.Shapes;

/// <summary>shuxing|view||tail: the character (0) or the clone (1) tab.</summary>
public static class AttributesRequest
{
    public const string Key = "shuxing";
    public const int View = 1;
    public const int FieldCount = 3;

    public static string[] Args(int view) => [Fields.Dec(view), ""];
}
