namespace Xiake.Protocol.Shapes;

/// <summary>huijia||tail: the player travels to the novice village.</summary>
public static class GoHome
{
    public const string Key = "huijia";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
