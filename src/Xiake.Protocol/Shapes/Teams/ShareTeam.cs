namespace Xiake.Protocol.Shapes;

/// <summary>fenxiang_duiwu_send||tail: announce the own team; the reply is the key alone.</summary>
public static class ShareTeam
{
    public const string Key = "fenxiang_duiwu_send";
    public const int FieldCount = 2;

    public static string[] Args() => [""];

    public static string Format() => Key;
}
