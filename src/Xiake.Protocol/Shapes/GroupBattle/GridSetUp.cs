namespace Xiake.Protocol.Shapes;

/// <summary>
/// ss_bat_juese|own|cell[name[class|...: sets up the grid battle. Field 1 is the receiver's own
/// fighter index (-1 for none); then one field per fighter in index order, class -1 for a monster.
/// </summary>
public static class GridSetUp
{
    public const string Key = "ss_bat_juese";
    public const int Own = 1, FirstFighter = 2;

    /// <summary>The sub-fields of one fighter.</summary>
    public const int Cell = 0, Name = 1, Class = 2;

    public const int Monster = -1;

    public static string Format(int own, IEnumerable<(int Cell, string Name, int Class)> fighters) =>
        Fields.List(Key, fighters.Select(f => Fields.Sub(Fields.Dec(f.Cell), f.Name, Fields.Dec(f.Class))).Prepend(Fields.Dec(own)));

    public sealed record Fighter(int Cell, string Name, int Class);

    /// <summary>The fighters are read one by one as they are reached.</summary>
    public sealed record Message(int Own, IEnumerable<Fighter> Fighters);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Own]),
        Fields.ReadList(fields, FirstFighter, f => new Fighter(Wire.ParseInt(f[Cell]), f[Name], Wire.ParseInt(f[Class]))));
}
