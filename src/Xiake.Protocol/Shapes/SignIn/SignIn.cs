namespace Xiake.Protocol.Shapes;

/// <summary>qiandao|day|tail: claims one day's sign-in (day index as in <see cref="SignInStates"/>).</summary>
public static class SignIn
{
    public const string Key = "qiandao";
    public const int Day = 1;
    public const int FieldCount = 2;

    public static string[] Args(int day) => [Fields.Dec(day)];
}
