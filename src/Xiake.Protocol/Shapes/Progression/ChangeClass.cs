namespace Xiake.Protocol.Shapes;

/// <summary>chang_zhiye|class||tail: the paid class change, once confirmed.</summary>
public static class ChangeClass
{
    public const string Key = "chang_zhiye";
    public const int Class = 1;
    public const int FieldCount = 3;

    public static string[] Args(int chosen) => [Fields.Dec(chosen), ""];
}
