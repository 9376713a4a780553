namespace Xiake.Protocol.Shapes;

/// <summary>tongguan|||tail: the clearance reward, once confirmed.</summary>
public static class ClaimClearance
{
    public const string Key = "tongguan";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
