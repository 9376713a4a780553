namespace Xiake.Game.Scenes;

/// <summary>
/// Where the n-th of a list of things goes: left to right in rows of <see cref="Columns"/>,
/// then down. A row is one endless line, a column a line of one.
/// </summary>
public readonly record struct Lattice(float X, float Y, float StepX, float StepY, int Columns)
{
    public static Lattice Row(float x, float y, float step) => new(x, y, step, 0, int.MaxValue);

    public static Lattice Column(float x, float y, float step) => new(x, y, 0, step, 1);

    public (float X, float Y) At(int index) => (X + index % Columns * StepX, Y + index / Columns * StepY);
}
