namespace Xiake.Protocol.Shapes;

/// <summary>jineng_shenhgji: a skill or pet skill was upgraded; its levels follow in the page lines.</summary>
public static class SkillUpgraded
{
    public const string Key = "jineng_shenhgji";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
