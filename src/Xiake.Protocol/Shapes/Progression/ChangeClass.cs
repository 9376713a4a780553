/*
 * Carries the chosen class both ways: Args writes it for the sender, and TryParse turns the
 * received fields into a Command, or null with false.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>chang_zhiye|class||tail: the paid class change, once confirmed.</summary>
public static class ChangeClass
{
    public const string Key = "chang_zhiye";
    public const int Class = 1;
    public const int FieldCount = 3;

    /// <summary>
    /// The empty string fills the field after the class: key, class and it make the FieldCount of
    /// 3.
    /// </summary>
    public static string[] Args(int chosen) => [Fields.Dec(chosen), ""];

    public sealed record Command(int Class);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Class, out int chosen) ? new Command(chosen) : null;
        return command is not null;
    }
}
