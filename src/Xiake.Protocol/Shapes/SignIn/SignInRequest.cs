namespace Xiake.Protocol.Shapes;

/// <summary>qiandao_get||tail: the sign-in page was opened.</summary>
public static class SignInRequest
{
    public const string Key = "qiandao_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
