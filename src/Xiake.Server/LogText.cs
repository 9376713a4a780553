using System.Globalization;
using System.Text;

namespace Xiake.Server;

/// <summary>
/// Makes a log line safe to write: control characters (a line break that would forge a line of
/// its own, terminal escapes) and backslashes escaped, the length capped.
/// </summary>
internal static class LogText
{
    public const int MaxLineLength = 512;

    public static string Safe(string line)
    {
        var text = new StringBuilder(Math.Min(line.Length, MaxLineLength) + 8);
        foreach (var rune in line.EnumerateRunes())
        {
            if (text.Length >= MaxLineLength) return text.Append("...").ToString();
            if (rune.Value == '\\') text.Append(@"\\");
            else if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029)
                text.Append(@"\x").Append(rune.Value.ToString("X2", CultureInfo.InvariantCulture));
            else text.Append(rune.ToString());
        }
        return text.ToString();
    }
}
