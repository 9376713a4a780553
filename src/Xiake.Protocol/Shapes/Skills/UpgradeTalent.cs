/*
 * Carries the slot of the talent to raise both ways; TalentUpgraded answers under the same key
 * with no further field.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>tianfuSj_send|slot||tail: raises the talent of one slot by a level.</summary>
public static class UpgradeTalent
{
    public const string Key = "tianfuSj_send";
    public const int Slot = 1;
    public const int FieldCount = 3;

    public static string[] Args(int slot) => [Fields.Dec(slot), ""];

    public sealed record Command(int Slot);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // A slot that is not accepted as digits gives null, and the method then returns false.
        command = Fields.TryDigits(fields, Slot, out int slot) ? new Command(slot) : null;
        return command is not null;
    }
}
