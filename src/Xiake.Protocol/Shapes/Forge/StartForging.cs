namespace Xiake.Protocol.Shapes;

/// <summary>duanzao|||tail: starts forging, once confirmed.</summary>
public static class StartForging
{
    public const string Key = "duanzao";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
