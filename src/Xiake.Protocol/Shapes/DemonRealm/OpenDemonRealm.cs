namespace Xiake.Protocol.Shapes;

/// <summary>mojieBoss_get|||tail: the demon realm was opened; the reply is the room list or one's own room.</summary>
public static class OpenDemonRealm
{
    public const string Key = "mojieBoss_get";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
