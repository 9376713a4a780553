namespace Xiake.Protocol.Shapes;

/// <summary>libao_fasong|code||tail: redeems a gift code as typed.</summary>
public static class RedeemGiftCode
{
    public const string Key = "libao_fasong";
    public const int Code = 1;
    public const int FieldCount = 3;

    public static string[] Args(string code) => [code, ""];
}
