/*
 * Builds the arguments that join an alliance battle with a choice, and reads them back into a
 * Command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>lm_battle|choice|tail: no empty field before the tail.</summary>
public static class JoinAllianceBattle
{
    public const string Key = "lm_battle";
    public const int Choice = 1;
    public const int FieldCount = 2;

    public static string[] Args(int choice) => [Fields.Dec(choice)];

    public sealed record Command(int Choice);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // No range is checked here, so a caller must still decide whether the choice exists.
        command = Fields.TryDigits(fields, Choice, out int choice) ? new Command(choice) : null;
        return command is not null;
    }
}
