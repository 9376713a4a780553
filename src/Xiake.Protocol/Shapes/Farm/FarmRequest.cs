namespace Xiake.Protocol.Shapes;

/// <summary>nongchang_get||tail: the farm was opened.</summary>
public static class FarmRequest
{
    public const string Key = "nongchang_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
