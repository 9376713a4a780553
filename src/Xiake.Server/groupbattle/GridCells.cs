namespace Xiake.Server.GroupBattles;

/// <summary>The grid battle's cells: six columns, six rows, cell n in column n mod 6 and row n div 6.</summary>
internal static class GridCells
{
    public const int Columns = 6, Rows = 6, Count = Columns * Rows;

    /// <summary>How far (in cells, either axis) a participant may move in one step.</summary>
    public const int MoveRange = 2;

    public static bool Exists(int cell) => cell is >= 0 and < Count;

    /// <summary>Cells apart along the farther axis: 1 for every neighbour, diagonals included.</summary>
    public static int Distance(int a, int b) =>
        Math.Max(Math.Abs(a % Columns - b % Columns), Math.Abs(a / Columns - b / Columns));

    /// <summary>The cell one step from <paramref name="from"/> toward <paramref name="to"/> on each axis that differs.</summary>
    public static int StepToward(int from, int to)
    {
        int column = from % Columns + Math.Sign(to % Columns - from % Columns);
        int row = from / Columns + Math.Sign(to / Columns - from / Columns);
        return row * Columns + column;
    }
}
