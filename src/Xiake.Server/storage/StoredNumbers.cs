using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>
/// Numbers as stored: read in 64 bits and capped to 32, so that a value written by an older
/// server or by hand (a gold of 99999999999) is shown as 2³¹−1 instead of failing the login.
/// </summary>
internal static class StoredNumbers
{
    public static int Capped(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int GetCapped(this DbDataReader reader, int column) => Capped(reader.GetInt64(column));
}
