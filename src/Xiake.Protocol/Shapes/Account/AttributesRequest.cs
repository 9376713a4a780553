/*
 * Builds the arguments of the shuxing command and reads its view number back; the server's answer,
 * AttributeView, shares the key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>shuxing|view||tail: the character (0) or the clone (1) tab.</summary>
public static class AttributesRequest
{
    public const string Key = "shuxing";
    public const int View = 1;
    public const int FieldCount = 3;

    /// <summary>
    /// The empty field puts the login key at position 3, which is FieldCount: view 1 gives
    /// shuxing|1||loginKey|playerId.
    /// </summary>
    public static string[] Args(int view) => [Fields.Dec(view), ""];

    public sealed record Command(int View);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, View, out int view) ? new Command(view) : null;
        return command is not null;
    }
}
