using System.Globalization;

namespace Xiake.Server.Storage;

/// <summary>Server days as stored: "yyyy-MM-dd", empty for none yet.</summary>
internal static class Days
{
    public static string Write(DateOnly day) => day == default ? "" : day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateOnly Read(string text) =>
        text.Length == 0 ? default : DateOnly.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture);
}
