namespace Xiake.Server.State;

/// <summary>
/// The demon realm's rooms, in memory only: numbered from 1, up to three members, the first of
/// them the owner, and the demon king's level. One lock guards them; callers get copies.
/// </summary>
internal sealed class DemonRooms
{
    public const int MaxMembers = 3;

    public sealed record Member(long Id, string Name);

    /// <summary>A copy of one room as it was.</summary>
    public sealed record Room(int Number, IReadOnlyList<Member> Members, int KingLevel)
    {
        public Member Owner => Members[0];
    }

    private sealed class Open(int number)
    {
        public int Number { get; } = number;
        public List<Member> Members { get; } = [];
        public int KingLevel { get; set; } = 1;
        public Room Copy() => new(Number, [.. Members], KingLevel);
    }

    private readonly object _gate = new();
    private readonly SortedDictionary<int, Open> _rooms = [];
    private readonly Dictionary<long, Open> _byPlayer = [];
    private int _next = 1;

    public Room? Of(long playerId)
    {
        lock (_gate) return _byPlayer.TryGetValue(playerId, out var room) ? room.Copy() : null;
    }

    /// <summary>The rooms with a free place, by number.</summary>
    public IReadOnlyList<Room> Joinable()
    {
        lock (_gate) return [.. _rooms.Values.Where(r => r.Members.Count < MaxMembers).Select(r => r.Copy())];
    }

    /// <summary>Opens a room owned by the player; the refusal's text otherwise.</summary>
    public string? Create(Member owner)
    {
        lock (_gate)
        {
            if (_byPlayer.ContainsKey(owner.Id)) return "你已经在房间里了";
            var room = new Open(_next++);
            _rooms.Add(room.Number, room);
            Enter(room, owner);
            return null;
        }
    }

    public string? Join(Member member, int number)
    {
        lock (_gate)
        {
            if (_byPlayer.ContainsKey(member.Id)) return "你已经在房间里了";
            if (!_rooms.TryGetValue(number, out var room)) return "房间不存在";
            if (room.Members.Count >= MaxMembers) return "房间已满";
            Enter(room, member);
            return null;
        }
    }

    /// <summary>Leaves the player's room (the next member owns it; the last one closes it); the room as it is now, or null.</summary>
    public Room? Leave(long playerId)
    {
        lock (_gate)
        {
            if (!_byPlayer.Remove(playerId, out var room)) return null;
            room.Members.RemoveAll(m => m.Id == playerId);
            if (room.Members.Count == 0) _rooms.Remove(room.Number);
            return room.Copy();
        }
    }

    /// <summary>Sets the king's level of the owner's room; the refusal's text otherwise.</summary>
    public string? SetKingLevel(long ownerId, int level)
    {
        lock (_gate)
        {
            if (!_byPlayer.TryGetValue(ownerId, out var room) || room.Members[0].Id != ownerId) return "只有房主可以设置";
            room.KingLevel = level;
            return null;
        }
    }

    private void Enter(Open room, Member member)
    {
        room.Members.Add(member);
        _byPlayer[member.Id] = room;
    }
}
