namespace Xiake.Protocol.Shapes;

/// <summary>chongsheng_xh: a revive scroll saved the player and was used up.</summary>
public static class ReviveScrollUsed
{
    public const string Key = "chongsheng_xh";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
