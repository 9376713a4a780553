namespace Xiake.Protocol.Shapes;

/// <summary>zhiye_change||tail: the free switch back to the class held before the last change.</summary>
public static class SwitchClassBack
{
    public const string Key = "zhiye_change";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
