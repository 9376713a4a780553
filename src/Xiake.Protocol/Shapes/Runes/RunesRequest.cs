namespace Xiake.Protocol.Shapes;

/// <summary>mingwen_get|mapAction|tail: the rune page was shown (empty map action after a draw).</summary>
public static class RunesRequest
{
    public const string Key = "mingwen_get";
    public const int FieldCount = 2;

    public static string[] Args(int mapAction) => [Fields.Dec(mapAction)];

    public static string[] Refresh() => [""];
}
