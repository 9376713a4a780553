namespace Xiake.Protocol.Shapes;

/// <summary>kan_gg||tail: one rewarded video was watched (or a member claims without one).</summary>
public static class ClaimVideoReward
{
    public const string Key = "kan_gg";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
