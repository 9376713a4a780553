namespace Xiake.Protocol.Shapes;

/// <summary>qiandao: the claim was granted.</summary>
public static class SignedIn
{
    public const string Key = "qiandao";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
