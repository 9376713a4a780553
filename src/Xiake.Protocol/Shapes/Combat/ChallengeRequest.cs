namespace Xiake.Protocol.Shapes;

/// <summary>zhandou_get||tail: the challenge overview was opened.</summary>
public static class ChallengeRequest
{
    public const string Key = "zhandou_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
