namespace Xiake.Protocol.Shapes;

/// <summary>zidong_huishou: an auto-recycle switch was stored.</summary>
public static class AutoRecycleSet
{
    public const string Key = "zidong_huishou";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
