namespace Xiake.Protocol.Shapes;

/// <summary>
/// chuangj_duiwu_send||tail: creates a team, or leaves the own one. The reply of a creation is
/// the key alone; a leaving player gets the own view without a team.
/// </summary>
public static class CreateOrLeaveTeam
{
    public const string Key = "chuangj_duiwu_send";
    public const int FieldCount = 2;

    public static string[] Args() => [""];

    public static string Format() => Key;
}
