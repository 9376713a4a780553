namespace Xiake.Protocol.Shapes;

/// <summary>weiwancheng_send||tail: asks again for the unfinished daily tasks, after a sign-in or a video.</summary>
public static class UnfinishedTasksRequest
{
    public const string Key = "weiwancheng_send";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
