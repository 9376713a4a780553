namespace Xiake.Protocol.Shapes;

/// <summary>mojieBoss_get_n|owner[room|...: the open rooms, one field each.</summary>
public static class RoomList
{
    public const string Key = "mojieBoss_get_n";
    public const int FirstRoom = 1;

    public static string Format(IEnumerable<(string Owner, int Room)> rooms) =>
        Fields.List(Key, rooms.Select(r => Fields.Sub(r.Owner, Fields.Dec(r.Room))));

    public sealed record Entry(string Owner, int Room);

    /// <summary>The rooms one by one as they are reached.</summary>
    public sealed record Message(IEnumerable<Entry> Rooms);

    public static Message Parse(string[] fields) =>
        new(Fields.ReadList(fields, FirstRoom, room => new Entry(room[0], Wire.ParseInt(room[1]))));
}

/// <summary>mojieBoss_get_y|king level|member|...: the room one is in, its owner first.</summary>
public static class MyRoom
{
    public const string Key = "mojieBoss_get_y";
    public const int KingLevel = 1, FirstMember = 2;

    public static string Format(int kingLevel, IEnumerable<string> members) =>
        Fields.List(Key, members.Prepend(Fields.Dec(kingLevel)));

    /// <summary>The king's level shows as sent.</summary>
    public sealed record Message(string KingLevel, IReadOnlyList<string> Members);

    public static Message Parse(string[] fields) => new(fields[KingLevel], fields[FirstMember..]);
}

/// <summary>send_mjlevel|level: the demon king's level was set.</summary>
public static class KingLevelSet
{
    public const string Key = "send_mjlevel";
    public const int Level = 1;
    public const int FieldCount = 2;

    public static string Format(int level) => Fields.Join(Key, Fields.Dec(level));

    /// <summary>The level shows as sent.</summary>
    public sealed record Message(string Level);

    public static Message Parse(string[] fields) => new(fields[Level]);
}
