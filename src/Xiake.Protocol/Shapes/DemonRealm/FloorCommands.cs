/*
 * Holds the messages for picking and fighting a demon-realm floor and for the world boss's
 * count-down. ChooseFloor sends a floor index and FloorBoss answers under the same key with the
 * boss's level; FightFloor then sends the index again, so its Command stands without the earlier
 * choice. Requests are read with TryParse, which returns false on a bad number, while replies are
 * read with Parse, which has no such result.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>mojie_battle_fun|floor index||tail: show floor k's boss (k from 0).</summary>
public static class ChooseFloor
{
    public const string Key = "mojie_battle_fun";
    public const int Floor = 1;
    public const int FieldCount = 3;

    public static string[] Args(int floor) => [Fields.Dec(floor), ""];

    public sealed record Command(int Floor);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // The index counts from 0, so the first floor arrives as 0; an upper limit is not checked
        // here.
        command = Fields.TryDigits(fields, Floor, out int floor) ? new Command(floor) : null;
        return command is not null;
    }
}

/// <summary>mojie_battle_fun|boss level: the chosen floor's boss.</summary>
public static class FloorBoss
{
    /// <summary>
    /// Must stay equal to ChooseFloor.Key, as request and reply share it.
    /// </summary>
    public const string Key = "mojie_battle_fun";
    public const int Level = 1;
    public const int FieldCount = 2;

    public static string Format(int level) => Fields.Join(Key, Fields.Dec(level));

    public sealed record Message(int Level);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Level]));
}

/// <summary>mojie_battle|floor index||tail: fight the chosen floor's boss; the reply is a "mojie_battle" battle.</summary>
public static class FightFloor
{
    public const string Key = "mojie_battle";
    public const int Floor = 1;
    public const int FieldCount = 3;

    public static string[] Args(int floor) => [Fields.Dec(floor), ""];

    public sealed record Command(int Floor);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // The floor comes from this message alone, so whether the player may fight it is for the
        // caller to check.
        command = Fields.TryDigits(fields, Floor, out int floor) ? new Command(floor) : null;
        return command is not null;
    }
}

/// <summary>bossT_send|level|seconds: the world boss's level and the seconds until it comes.</summary>
public static class BossCountdown
{
    /// <summary>
    /// BossCountdownRequest uses this key too, for the question this message answers.
    /// </summary>
    public const string Key = "bossT_send";
    public const int Level = 1, Seconds = 2;
    public const int FieldCount = 3;

    public static string Format(int level, int seconds) => Fields.Join(Key, Fields.Dec(level), Fields.Dec(seconds));

    public sealed record Message(int Level, int Seconds);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Level]), Wire.ParseInt(fields[Seconds]));
}
