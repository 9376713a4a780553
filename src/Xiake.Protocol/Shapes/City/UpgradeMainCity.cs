namespace Xiake.Protocol.Shapes;

/// <summary>shengji_zhucheng||tail: the main-city upgrade, once confirmed.</summary>
public static class UpgradeMainCity
{
    public const string Key = "shengji_zhucheng";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
