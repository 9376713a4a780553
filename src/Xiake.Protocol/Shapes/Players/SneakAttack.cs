/*
 * Carries the sneak attack's target both ways: Args writes the id as the one argument, and
 * TryParse reads it back into a Command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>touxi|target id|tail: the sneak attack on a listed player.</summary>
public static class SneakAttack
{
    public const string Key = "touxi";
    public const int Target = 1;
    public const int FieldCount = 2;

    public static string[] Args(int targetId) => [Fields.Dec(targetId)];

    public sealed record Command(long Target);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // The target is read as a long; if TryDigits refuses it, command stays null and the result
        // is false.
        command = Fields.TryDigits(fields, Target, out long target) ? new Command(target) : null;
        return command is not null;
    }
}
