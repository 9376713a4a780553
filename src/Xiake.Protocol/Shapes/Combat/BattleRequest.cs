namespace Xiake.Protocol.Shapes;

/// <summary>battle|tail: asks for the next idle battle.</summary>
public static class BattleRequest
{
    public const string Key = "battle";
    public const int FieldCount = 1;

    public static string[] Args() => [];
}
