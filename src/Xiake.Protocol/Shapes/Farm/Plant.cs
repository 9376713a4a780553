/*
 * Writes and reads the planting command, whose two numbers are the chosen crop and duration.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>zhongzhi|crop|duration|tail: the two drop-downs' choices, no empty field before the tail.</summary>
public static class Plant
{
    public const string Key = "zhongzhi";
    public const int Crop = 1, Duration = 2;
    public const int FieldCount = 3;

    public static string[] Args(int crop, int duration) => [Fields.Dec(crop), Fields.Dec(duration)];

    public sealed record Command(int Crop, int Duration);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Both numbers must parse or there is no command at all: zhongzhi|3 lacks a duration and
        // gives null, even though its crop is readable.
        command = Fields.TryDigits(fields, Crop, out int crop) && Fields.TryDigits(fields, Duration, out int duration) ? new Command(crop, duration) : null;
        return command is not null;
    }
}
