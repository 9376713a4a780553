using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>juanXian_send|slot||tail: donates the qualifying worn pieces; juanXian_get (same fields) asks what qualifies.</summary>
public static class DonateEquipment
{
    public const string Key = "juanXian_send";
    public const string QueryKey = "juanXian_get";
    public const int Slot = 1;
    public const int FieldCount = 3;

    public static string[] Args(int slot) => [Fields.Dec(slot), ""];

    /// <summary>The success reply; the client removes the same pieces it computes.</summary>
    public static string Format() => Key;

    public sealed record Command(int Slot);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Slot, out int slot) ? new Command(slot) : null;
        return command is not null;
    }
}
