namespace Xiake.Protocol.Shapes;

/// <summary>shouhuo: the crop was harvested; the yield's own update messages follow.</summary>
public static class Harvested
{
    public const string Key = "shouhuo";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
