using Xiake.Protocol.Shapes;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>What each player sees of the demon-realm rooms, and who is shown a change.</summary>
internal static class RoomViews
{
    /// <summary>The player's room, or the list of rooms to join.</summary>
    public static string For(DemonRooms rooms, long playerId) => rooms.Of(playerId) is { } room
        ? MyRoom.Format(room.KingLevel, room.Members.Select(m => m.Name))
        : RoomList.Format(rooms.Joinable().Select(r => (r.Owner.Name, r.Number)));

    /// <summary>After the sender changed a room: its view at once, the others theirs.</summary>
    public static void Changed(UnitOfWork work, DemonRooms rooms, params DemonRooms.Room?[] concerned)
    {
        work.ShowAtOnce(For(rooms, work.Player.Id));
        Others(work.Server, rooms, work.Player.Id, concerned);
    }

    /// <summary>
    /// Every member of the rooms concerned but <paramref name="skipped"/> gets its view, and every
    /// other player watching the list, not in a room, the list.
    /// </summary>
    public static void Others(ServerContext server, DemonRooms rooms, long skipped, params DemonRooms.Room?[] concerned)
    {
        var told = new HashSet<long> { skipped };
        foreach (var member in concerned.OfType<DemonRooms.Room>().SelectMany(r => r.Members))
            if (told.Add(member.Id)) server.Sessions.Playing(member.Id)?.Push([For(rooms, member.Id)]);
        string list = RoomList.Format(rooms.Joinable().Select(r => (r.Owner.Name, r.Number)));
        foreach (var session in server.Sessions.Open)
        {
            if (session.Player is not { } p || !session.Play.WatchesRooms || told.Contains(p.Id) || rooms.Of(p.Id) is not null) continue;
            session.Push([list]);
        }
    }
}
