namespace Xiake.Protocol.Shapes;

/// <summary>choujiang|cell|jackpot: the winning cell (0 to 17) and the pool's text after the draw.</summary>
public static class DrawResult
{
    public const string Key = "choujiang";
    public const int Cell = 1, Jackpot = 2;
    public const int FieldCount = 3;
    public const int CellCount = 18;

    public static string Format(int cell, string jackpot) => Fields.Join(Key, Fields.Dec(cell), jackpot);

    public sealed record Message(int Cell, string Jackpot);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Cell]), fields[Jackpot]);
}
