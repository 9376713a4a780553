namespace Xiake.Protocol.Shapes;

/// <summary>zudui_xiangqing_n: the own view of a player without a team.</summary>
public static class NoTeam
{
    public const string Key = "zudui_xiangqing_n";

    public static string Format() => Key;
}
