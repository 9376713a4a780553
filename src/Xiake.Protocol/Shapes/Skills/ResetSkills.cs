namespace Xiake.Protocol.Shapes;

/// <summary>chongzhi_jineng|||tail: the skill reset, once confirmed.</summary>
public static class ResetSkills
{
    public const string Key = "chongzhi_jineng";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
