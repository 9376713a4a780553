namespace Xiake.Protocol.Shapes;

/// <summary>fagongzi||tail: the salary payout, once confirmed.</summary>
public static class PaySalaries
{
    public const string Key = "fagongzi";
    public const int FieldCount = 2;

    public static string[] Args() => [""];

    /// <summary>The success reply, no fields.</summary>
    public static string Format() => Key;
}
