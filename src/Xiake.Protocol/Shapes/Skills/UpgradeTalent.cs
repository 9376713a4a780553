namespace Xiake.Protocol.Shapes;

/// <summary>tianfuSj_send|slot||tail: raises the talent of one slot by a level.</summary>
public static class UpgradeTalent
{
    public const string Key = "tianfuSj_send";
    public const int Slot = 1;
    public const int FieldCount = 3;

    public static string[] Args(int slot) => [Fields.Dec(slot), ""];
}
