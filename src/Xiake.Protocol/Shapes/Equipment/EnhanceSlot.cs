/*
 * Writes and reads the command to enhance a worn slot: Args builds the fields after the key, and
 * TryParse reads the slot back from the split message, key at index 0.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>qianghua|slot||tail: enhances one of the ten worn slots (0 to 9).</summary>
public static class EnhanceSlot
{
    public const string Key = "qianghua";
    public const int Slot = 1;
    public const int FieldCount = 3;

    public static string[] Args(int slot) => [Fields.Dec(slot), ""];

    public sealed record Command(int Slot);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // TryDigits takes plain digits only, so a missing, signed or overflowing slot gives null
        // and false.
        command = Fields.TryDigits(fields, Slot, out int slot) ? new Command(slot) : null;
        return command is not null;
    }
}
