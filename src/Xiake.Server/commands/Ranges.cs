using System.Globalization;

namespace Xiake.Server.Commands;

/// <summary>The ranges of the numbers commands carry, which their shapes read but the rules set.</summary>
internal static class Ranges
{
    /// <summary>Whether <paramref name="n"/> is from <paramref name="least"/> to <paramref name="most"/>; if not, refused with "数值超出范围" (and logged).</summary>
    public static bool Allow(ServerContext server, UnitOfWork work, string key, int n, int least, int most, string why = "number out of range")
    {
        if (n >= least && n <= most) return true;
        server.Refuse(work, Refusals.OutOfRange, key + "|" + n.ToString(CultureInfo.InvariantCulture), why);
        return false;
    }
}
