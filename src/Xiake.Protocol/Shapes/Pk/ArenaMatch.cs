namespace Xiake.Protocol.Shapes;

/// <summary>pipei_battle||tail: fight the arena opponent nearest in points; the reply is "pk_battle".</summary>
public static class ArenaMatch
{
    public const string Key = "pipei_battle";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
