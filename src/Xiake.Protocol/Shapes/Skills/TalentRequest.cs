namespace Xiake.Protocol.Shapes;

/// <summary>tianfu_get|slot||tail: the talent of one slot.</summary>
public static class TalentRequest
{
    public const string Key = "tianfu_get";
    public const int Slot = 1;
    public const int FieldCount = 3;

    public static string[] Args(int slot) => [Fields.Dec(slot), ""];
}
