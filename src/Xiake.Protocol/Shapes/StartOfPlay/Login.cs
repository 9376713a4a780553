namespace Xiake.Protocol.Shapes;

/// <summary>login|identifier|version, or login2 after a lost connection: the only commands without a tail.</summary>
public static class Login
{
    public const string Key = "login";
    public const string ReloginKey = "login2";
    public const int Identifier = 1, Version = 2;
    public const int FieldCount = 3;

    public static bool IsLogin(string key) => key is Key or ReloginKey;
}
