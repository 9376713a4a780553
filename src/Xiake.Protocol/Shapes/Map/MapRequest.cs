namespace Xiake.Protocol.Shapes;

/// <summary>get_qianyi||tail: the migration map was opened.</summary>
public static class MapRequest
{
    public const string Key = "get_qianyi";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
