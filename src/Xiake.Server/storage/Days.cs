using System.Globalization;

namespace Xiake.Server.Storage;

/// <summary>Server days as stored: "yyyy-MM-dd", empty for none yet; a text edited into something else reads as none.</summary>
internal static class Days
{
    public static string Write(DateOnly day) => day == default ? "" : day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateOnly Read(string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : default;
}
