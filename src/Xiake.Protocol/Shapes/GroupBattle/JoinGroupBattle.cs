namespace Xiake.Protocol.Shapes;

/// <summary>shishi_bat_send|||tail: the captain starts the team's line-up battle.</summary>
public static class JoinGroupBattle
{
    public const string Key = "shishi_bat_send";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
