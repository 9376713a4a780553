namespace Xiake.Protocol.Shapes;

/// <summary>ss_aw|fighter|cell: a fighter of the grid battle now stands on the cell.</summary>
public static class GridMoved
{
    public const string Key = "ss_aw";
    public const int Fighter = 1, Cell = 2;
    public const int FieldCount = 3;

    public static string Format(int fighter, int cell) => Fields.Join(Key, Fields.Dec(fighter), Fields.Dec(cell));

    public sealed record Message(int Fighter, int Cell);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Fighter]), Wire.ParseInt(fields[Cell]));
}
