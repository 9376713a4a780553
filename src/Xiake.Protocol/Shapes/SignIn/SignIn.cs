/*
 * Carries the claimed day both ways: Args writes its index, and TryParse reads it back or returns
 * false with a null Command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>qiandao|day|tail: claims one day's sign-in (day index as in <see cref="SignInStates"/>).</summary>
public static class SignIn
{
    public const string Key = "qiandao";
    public const int Day = 1;
    public const int FieldCount = 2;

    public static string[] Args(int day) => [Fields.Dec(day)];

    public sealed record Command(int Day);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Valid days are 0 to 7, but that range is not compared here, only the digits.
        command = Fields.TryDigits(fields, Day, out int day) ? new Command(day) : null;
        return command is not null;
    }
}
