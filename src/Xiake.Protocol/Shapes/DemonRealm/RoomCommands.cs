using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>mojie_cjroom||tail: open a room of one's own.</summary>
public static class CreateRoom
{
    public const string Key = "mojie_cjroom";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}

/// <summary>jinru_mjroom|room|tail: join a room (no empty field before the tail).</summary>
public static class JoinRoom
{
    public const string Key = "jinru_mjroom";
    public const int Room = 1;
    public const int FieldCount = 2;

    public static string[] Args(int room) => [Fields.Dec(room)];

    public sealed record Command(int Room);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Room, out int room) ? new Command(room) : null;
        return command is not null;
    }
}

/// <summary>tuichu_cjroom||tail: leave the room one is in.</summary>
public static class LeaveRoom
{
    public const string Key = "tuichu_cjroom";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}

/// <summary>mojiebat||tail: the room's owner starts its fight against the demon king.</summary>
public static class RoomFight
{
    public const string Key = "mojiebat";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}

/// <summary>send_mjlevel|level|tail: the room's owner sets the demon king's level.</summary>
public static class SetKingLevel
{
    public const string Key = "send_mjlevel";
    public const int Level = 1;
    public const int FieldCount = 2;

    public static string[] Args(int level) => [Fields.Dec(level)];

    public sealed record Command(int Level);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Level, out int level) ? new Command(level) : null;
        return command is not null;
    }
}
