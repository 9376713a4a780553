namespace Xiake.Protocol.Shapes;

/// <summary>get_chongwun: the player has no pet yet.</summary>
public static class NoPet
{
    public const string Key = "get_chongwun";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
