namespace Xiake.Protocol.Shapes;

/// <summary>jineng_shenhgji|index||tail: raises a skill by one level.</summary>
public static class UpgradeSkill
{
    public const string Key = "jineng_shenhgji";
    public const int Index = 1;
    public const int FieldCount = 3;

    public static string[] Args(int index) => [Fields.Dec(index), ""];
}
