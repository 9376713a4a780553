namespace Xiake.Protocol.Shapes;

/// <summary>bat_xz: the chosen monster is fought from now on.</summary>
public static class MonsterChosen
{
    public const string Key = "bat_xz";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
