using System.Globalization;

namespace Xiake.Server.Commands;

/// <summary>Typed prices and counts: digits only, 1 to 2³¹−1; anything else is refused with a toast.</summary>
internal static class MarketNumbers
{
    public const string BadPrice = "价格必须是正整数";
    public const string BadCount = "数量必须是正整数";

    public static int? Positive(UnitOfWork work, string text, string refusal)
    {
        if (text.Length is > 0 and <= 10 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        work.Reply(Replies.Toast(refusal));
        return null;
    }

    /// <summary>An id: digits only; otherwise null, refused with the toast of what it names not being there.</summary>
    public static long? Id(ServerContext server, UnitOfWork work, string[] fields, int position, string missing)
    {
        if (long.TryParse(fields[position], NumberStyles.None, CultureInfo.InvariantCulture, out long id)) return id;
        server.Refuse(work, missing, fields[0] + "|" + fields[position], "not an id");
        return null;
    }
}
