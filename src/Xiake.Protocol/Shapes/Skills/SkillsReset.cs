namespace Xiake.Protocol.Shapes;

/// <summary>chongzhi_jineng: every skill level is 0 again.</summary>
public static class SkillsReset
{
    public const string Key = "chongzhi_jineng";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
