namespace Xiake.Protocol.Shapes;

/// <summary>huicheng||tail: the player travels to the own city.</summary>
public static class ReturnToCity
{
    public const string Key = "huicheng";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
