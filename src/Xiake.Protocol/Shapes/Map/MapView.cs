namespace Xiake.Protocol.Shapes;

/// <summary>get_qianyi|s0[s1[...[s24: the states of the 5 x 5 cells around the player, row by row.</summary>
public static class MapView
{
    public const string Key = "get_qianyi";
    public const int States = 1;
    public const int FieldCount = 2;
    public const int Side = 5, CellCount = Side * Side, Centre = CellCount / 2;

    /// <summary>Cell states: beyond the world's edge, free, another's city, the own city, the novice village.</summary>
    public const int Edge = -2, Free = -1, OtherCity = 0, OwnCity = 1, Village = 2;

    public static string Format(IEnumerable<int> states) => Fields.Join(Key, Fields.Sub(states));

    /// <summary>The states one by one as they are reached, so a reader keeps the cells before a bad one.</summary>
    public sealed record Message(IEnumerable<int> States);

    public static Message Parse(string[] fields) => new(Fields.ReadSub(fields[States]).Select(Wire.ParseInt));
}
