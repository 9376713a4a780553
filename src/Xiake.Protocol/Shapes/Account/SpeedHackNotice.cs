namespace Xiake.Protocol.Shapes;

/// <summary>jiasu: battles were asked for faster than they can be watched; no more battles this session.</summary>
public static class SpeedHackNotice
{
    public const string Key = "jiasu";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
