namespace Xiake.Protocol.Shapes;

/// <summary>jiangchi_get||tail: the wheel's prize-pool page was opened.</summary>
public static class PrizePoolRequest
{
    public const string Key = "jiangchi_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
