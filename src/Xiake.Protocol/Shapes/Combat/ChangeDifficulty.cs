/*
 * Sends the wanted difficulty and reads it back; DifficultyChanged answers under the same key,
 * with one field fewer.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>change_nandu|difficulty||tail</summary>
public static class ChangeDifficulty
{
    public const string Key = "change_nandu";
    public const int Difficulty = 1;
    /// <summary>
    /// Counts the key, the difficulty and the empty field, but not the tail.
    /// </summary>
    public const int FieldCount = 3;

    public static string[] Args(int difficulty) => [Fields.Dec(difficulty), ""];

    public sealed record Command(int Difficulty);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Difficulty, out int difficulty) ? new Command(difficulty) : null;
        return command is not null;
    }
}
