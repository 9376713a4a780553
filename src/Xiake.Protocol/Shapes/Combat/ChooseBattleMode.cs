/*
 * Args writes the battle mode followed by an empty field, and TryParse reads only the mode.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>battle_style|mode||tail: 0 keeps the monster fought now, 1 lets the level choose; no reply.</summary>
public static class ChooseBattleMode
{
    public const string Key = "battle_style";
    public const int Mode = 1;
    public const int FieldCount = 3;

    public static string[] Args(int mode) => [Fields.Dec(mode), ""];

    public sealed record Command(int Mode);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Modes other than 0 and 1 are not turned away here, so the code acting on the Command has
        // to handle them.
        command = Fields.TryDigits(fields, Mode, out int mode) ? new Command(mode) : null;
        return command is not null;
    }
}
