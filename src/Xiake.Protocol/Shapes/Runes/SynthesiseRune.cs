/*
 * Carries the index of the rune to make both ways: Args writes it as the one argument, and
 * TryParse reads it back into a Command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>mingwen_hecheng|index|tail: makes one rune of the selected kind from its recipe.</summary>
public static class SynthesiseRune
{
    public const string Key = "mingwen_hecheng";
    public const int Index = 1;
    public const int FieldCount = 2;

    public static string[] Args(int index) => [Fields.Dec(index)];

    public sealed record Command(int Index);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // A refused index gives null and so false; no upper limit is compared here.
        command = Fields.TryDigits(fields, Index, out int index) ? new Command(index) : null;
        return command is not null;
    }
}
