namespace Xiake.Protocol.Shapes;

/// <summary>juan_gong||tail: the alliance donation, once confirmed.</summary>
public static class DonateToAlliance
{
    public const string Key = "juan_gong";
    public const int FieldCount = 2;

    public static string[] Args() => [""];

    /// <summary>The success reply, no fields.</summary>
    public static string Format() => Key;
}
