namespace Xiake.Protocol.Shapes;

/// <summary>wanjia_get|page|tail: one page of the other players; the page may be -1.</summary>
public static class PlayerPageRequest
{
    public const string Key = "wanjia_get";
    public const int Page = 1;
    public const int FieldCount = 2;

    public static string[] Args(int page) => [Fields.Dec(page)];
}
