/*
 * Args and TryParse carry the number of the monster to fight; MonsterChosen answers under the same
 * key without fields.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>bat_xz|monster||tail: fight this monster from now on.</summary>
public static class ChooseMonster
{
    public const string Key = "bat_xz";
    public const int Monster = 1;
    public const int FieldCount = 3;

    public static string[] Args(int monster) => [Fields.Dec(monster), ""];

    public sealed record Command(int Monster);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // A refused number leaves command null, which makes the method return false; whether the
        // monster exists is not checked.
        command = Fields.TryDigits(fields, Monster, out int monster) ? new Command(monster) : null;
        return command is not null;
    }
}
