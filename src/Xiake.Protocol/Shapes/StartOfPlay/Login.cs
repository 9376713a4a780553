namespace Xiake.Protocol.Shapes;

/// <summary>login|identifier|version, or login2 after a lost connection: the only commands without a tail.</summary>
public static class Login
{
    public const string Key = "login";
    public const string ReloginKey = "login2";
    public const int Identifier = 1, Version = 2;
    public const int FieldCount = 3;

    public const int MaxIdentifierLength = 64;

    public static bool IsLogin(string key) => key is Key or ReloginKey;

    /// <summary>What the server accepts as an identifier: 1 to 64 ASCII letters, digits, "-" or "_".</summary>
    public static bool IsValidIdentifier(string identifier) =>
        identifier.Length is > 0 and <= MaxIdentifierLength && identifier.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
