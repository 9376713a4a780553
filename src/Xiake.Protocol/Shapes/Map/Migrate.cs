using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>qianyi|cell|tail: moves the city and its player to a cell of the map view (0 to 24).</summary>
public static class Migrate
{
    public const string Key = "qianyi";
    public const int Cell = 1;
    public const int FieldCount = 2;

    public static string[] Args(int cell) => [Fields.Dec(cell)];

    public sealed record Command(int Cell);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Cell, out int cell) ? new Command(cell) : null;
        return command is not null;
    }
}
