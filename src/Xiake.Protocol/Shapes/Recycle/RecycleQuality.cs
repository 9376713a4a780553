/*
 * Carries the quality to recycle both ways: Args writes it with an empty field after it, and
 * TryParse reads it back into a Command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>huishou_send|quality||tail: recycles the backpack pieces of white (0), green (1) or blue (2) quality.</summary>
public static class RecycleQuality
{
    public const string Key = "huishou_send";
    public const int Quality = 1;
    public const int FieldCount = 3;

    public static string[] Args(int quality) => [Fields.Dec(quality), ""];

    public sealed record Command(int Quality);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Only the digits are tested, not the range 0 to 2, so a Command may hold another quality.
        command = Fields.TryDigits(fields, Quality, out int quality) ? new Command(quality) : null;
        return command is not null;
    }
}
