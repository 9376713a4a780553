namespace Xiake.Protocol.Shapes;

/// <summary>qianghua|slot||tail: enhances one of the ten worn slots (0 to 9).</summary>
public static class EnhanceSlot
{
    public const string Key = "qianghua";
    public const int Slot = 1;
    public const int FieldCount = 3;

    public static string[] Args(int slot) => [Fields.Dec(slot), ""];
}
