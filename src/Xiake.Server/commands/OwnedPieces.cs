using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>Finds the piece a command's record names and refuses what is not the sender's.</summary>
internal static class OwnedPieces
{
    public const string Missing = "装备不存在";
    public const string Worn = "请先卸下装备";
    public const string Locked = "装备已锁定";

    /// <summary>The logged reason of a command whose piece id does not parse; it is refused with <see cref="Missing"/>.</summary>
    public const string NotAnId = "not a piece id";

    /// <summary>The sender's unlisted piece of that id, or null once refused with the toast: a piece of another player or on the market.</summary>
    public static Piece? Find(UnitOfWork work, long id)
    {
        var piece = work.Player.Pieces.Find(p => p.Id == id && p.Price <= 0);
        if (piece is null) work.Reply(Replies.Toast(Missing));
        return piece;
    }

    /// <summary>As <see cref="Find"/>, and refused with a toast when the piece is worn.</summary>
    public static Piece? FindInBackpack(UnitOfWork work, long id)
    {
        var piece = Find(work, id);
        if (piece is { Slot: not 0 })
        {
            work.Reply(Replies.Toast(Worn));
            return null;
        }
        return piece;
    }
}
