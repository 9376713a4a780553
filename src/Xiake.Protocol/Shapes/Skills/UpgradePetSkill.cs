/*
 * Carries the pet skill's index both ways, under a key of its own that differs from UpgradeSkill's
 * by its ending.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>jineng_shenhgji_cw|index||tail: raises a pet skill by one level.</summary>
public static class UpgradePetSkill
{
    public const string Key = "jineng_shenhgji_cw";
    public const int Index = 1;
    public const int FieldCount = 3;

    /// <summary>
    /// Key, index and the empty string make the FieldCount of 3, so the tail is not counted.
    /// </summary>
    public static string[] Args(int index) => [Fields.Dec(index), ""];

    public sealed record Command(int Index);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Index, out int index) ? new Command(index) : null;
        return command is not null;
    }
}
