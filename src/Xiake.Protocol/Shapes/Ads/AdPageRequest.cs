namespace Xiake.Protocol.Shapes;

/// <summary>gg_get||tail: the ad page was opened.</summary>
public static class AdPageRequest
{
    public const string Key = "gg_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
