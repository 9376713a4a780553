using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>chang_name|name|tail: a name holding "|" would arrive as several fields, so the client refuses it.</summary>
public static class Rename
{
    public const string Key = "chang_name";
    public const int Name = 1;
    public const int FieldCount = 2;

    public static string[] Args(string name) => [name];

    public sealed record Command(string Name);

    /// <summary>Every field from the name's on, joined again: a name holding "|" is read whole, to be refused.</summary>
    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = fields.Length > Name ? new Command(string.Join(Wire.FieldSeparator, fields[Name..])) : null;
        return command is not null;
    }
}
