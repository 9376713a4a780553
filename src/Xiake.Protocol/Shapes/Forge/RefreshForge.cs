namespace Xiake.Protocol.Shapes;

/// <summary>shuaxin_duanzao|||tail: the forge refresh, once confirmed.</summary>
public static class RefreshForge
{
    public const string Key = "shuaxin_duanzao";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
