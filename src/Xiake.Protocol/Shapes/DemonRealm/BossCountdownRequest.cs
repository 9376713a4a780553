namespace Xiake.Protocol.Shapes;

/// <summary>bossT_send||tail: asks for the world boss's count-down.</summary>
public static class BossCountdownRequest
{
    public const string Key = "bossT_send";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
