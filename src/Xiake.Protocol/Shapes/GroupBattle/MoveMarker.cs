/*
 * Builds the arguments of a grid move and parses the received fields into a command holding the
 * target cell.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>ss_bat_yidong|cell||tail: move the own fighter of the grid battle to the cell.</summary>
public static class MoveMarker
{
    public const string Key = "ss_bat_yidong";
    public const int Cell = 1;
    public const int FieldCount = 3;

    /// <summary>
    /// The trailing empty string fills the blank field between cell and tail.
    /// </summary>
    public static string[] Args(int cell) => [Fields.Dec(cell), ""];

    public sealed record Command(int Cell);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Cell, out int cell) ? new Command(cell) : null;
        return command is not null;
    }
}
