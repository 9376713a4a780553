/*
 * Writes a city founding as number and name, and TryParse turns the same two fields back into a
 * Command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>ditu_chuangjian|n|name|tail: founds the player's city; n is 0, the one founding control.</summary>
public static class FoundCity
{
    public const string Key = "ditu_chuangjian";
    public const int Number = 1, Name = 2;
    public const int FieldCount = 3;

    public static string[] Args(int number, string name) => [Fields.Dec(number), name];

    public sealed record Command(int Number, string Name);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // The length test comes before fields[Name] is read: two fields give null instead of an
        // index exception, while an empty name still passes.
        command = Fields.TryDigits(fields, Number, out int number) && fields.Length > Name ? new Command(number, fields[Name]) : null;
        return command is not null;
    }
}
