namespace Xiake.Protocol.Shapes;

/// <summary>choujiang|||tail: one draw of the lottery wheel.</summary>
public static class Draw
{
    public const string Key = "choujiang";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
