/*
 * Writes and reads the purchase of an experience bonus, naming it by its choice number.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>duihuan_send|choice|tail: buys experience bonus 0 (double), 1 (four times) or 2 (ten times) with coupons.</summary>
public static class BuyExperienceBonus
{
    public const string Key = "duihuan_send";
    public const int Choice = 1;
    public const int FieldCount = 2;
    /// <summary>
    /// Choice numbers, not multipliers: four times travels as 1, not 4.
    /// </summary>
    public const int Double = 0, FourTimes = 1, TenTimes = 2;

    public static string[] Args(int choice) => [Fields.Dec(choice)];

    public sealed record Command(int Choice);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Any digits that fit an int parse, so a command's choice is not limited to these three
        // constants.
        command = Fields.TryDigits(fields, Choice, out int choice) ? new Command(choice) : null;
        return command is not null;
    }
}
