namespace Xiake.Protocol.Shapes;

/// <summary>banben: the login's client version is not this server's.</summary>
public static class VersionRefused
{
    public const string Key = "banben";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
