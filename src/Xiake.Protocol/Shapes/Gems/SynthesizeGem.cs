/*
 * Writes and reads the command to make one gem, named by its index; GemSynthesized answers under
 * the same key but carries no fields.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>hecheng_baoshi|gem|tail: makes one gem of index 0 to 4 from the four materials.</summary>
public static class SynthesizeGem
{
    public const string Key = "hecheng_baoshi";
    public const int Gem = 1;
    public const int FieldCount = 2;

    public static string[] Args(int gem) => [Fields.Dec(gem)];

    public sealed record Command(int Gem);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // A missing, signed or non-digit index gives null, so -1 is refused while 0 is accepted.
        command = Fields.TryDigits(fields, Gem, out int gem) ? new Command(gem) : null;
        return command is not null;
    }
}
