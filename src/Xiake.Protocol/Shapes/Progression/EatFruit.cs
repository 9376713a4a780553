/*
 * Carries who eats which fruit both ways: Args writes the two numbers and an empty field, and
 * TryParse reads both numbers back or gives no Command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>add_guoshi|who|fruit||tail: 0 the character or 1 the clone eats fruit kind 0 to 2.</summary>
public static class EatFruit
{
    public const string Key = "add_guoshi";
    public const int Who = 1, Fruit = 2;
    public const int FieldCount = 4;

    public static string[] Args(int who, int fruit) => [Fields.Dec(who), Fields.Dec(fruit), ""];

    public sealed record Command(int Who, int Fruit);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Both numbers must be read, and a refused who skips the fruit; no upper limit is compared
        // here.
        command = Fields.TryDigits(fields, Who, out int who) && Fields.TryDigits(fields, Fruit, out int fruit) ? new Command(who, fruit) : null;
        return command is not null;
    }
}
