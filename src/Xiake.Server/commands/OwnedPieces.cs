using System.Globalization;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>Reads the piece and number arguments of the equipment commands and refuses what is not the sender's.</summary>
internal static class OwnedPieces
{
    public const string Missing = "装备不存在";
    public const string Worn = "请先卸下装备";
    public const string Locked = "装备已锁定";

    /// <summary>
    /// The sender's unlisted piece named at <paramref name="position"/>, or null once refused with
    /// the toast: a malformed id (also logged), a piece of another player or on the market.
    /// </summary>
    public static Piece? Find(ServerContext server, UnitOfWork work, string[] fields, int position)
    {
        if (!long.TryParse(fields[position], NumberStyles.None, CultureInfo.InvariantCulture, out long id))
        {
            server.Refuse(work, Missing, fields[0] + "|" + fields[position], NotAnId);
            return null;
        }
        return Find(work, id);
    }

    /// <summary>The refusal and the logged reason of a command whose piece id does not parse.</summary>
    public const string NotAnId = "not a piece id";

    /// <summary>The sender's unlisted piece of the id a command's record carries, or null once refused with the toast.</summary>
    public static Piece? Find(UnitOfWork work, long id)
    {
        var piece = work.Player.Pieces.Find(p => p.Id == id && p.Jiage <= 0);
        if (piece is null) work.Reply(Replies.Toast(Missing));
        return piece;
    }

    /// <summary>As <see cref="Find(ServerContext, UnitOfWork, string[], int)"/>, and refused with a toast when the piece is worn.</summary>
    public static Piece? FindInBackpack(ServerContext server, UnitOfWork work, string[] fields, int position) =>
        InBackpack(work, Find(server, work, fields, position));

    /// <summary>As <see cref="Find(UnitOfWork, long)"/>, and refused with a toast when the piece is worn.</summary>
    public static Piece? FindInBackpack(UnitOfWork work, long id) => InBackpack(work, Find(work, id));

    private static Piece? InBackpack(UnitOfWork work, Piece? piece)
    {
        if (piece is { Shiyong: not 0 })
        {
            work.Reply(Replies.Toast(Worn));
            return null;
        }
        return piece;
    }

    /// <summary>A number from <paramref name="least"/> to <paramref name="most"/> at <paramref name="position"/>, or null once refused.</summary>
    public static int? Number(ServerContext server, UnitOfWork work, string[] fields, int position, int least, int most)
    {
        if (int.TryParse(fields[position], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return Ranges.Allow(server, work, fields[0], n, least, most) ? n : null;
        server.Refuse(work, Refusals.OutOfRange, fields[0] + "|" + fields[position], "number out of range");
        return null;
    }
}
