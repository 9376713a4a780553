namespace Xiake.Protocol.Shapes;

/// <summary>shunyi||tail: the own city moves to the player's cell.</summary>
public static class TeleportCity
{
    public const string Key = "shunyi";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
