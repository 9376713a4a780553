namespace Xiake.Protocol.Shapes;

/// <summary>lixian||tail: asks once for the summary of the time away.</summary>
public static class OfflineSummaryRequest
{
    public const string Key = "lixian";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
