using System.Text;
using System.Text.RegularExpressions;

namespace Xiake.Game.Platform;

/// <summary>
/// The text values read out of a settings file that is not valid JSON (a stray comma, a cut-off
/// end), so that a small slip in an edited file does not lose the player's identifier. Numbers
/// (volumes) are not guessed at: they fall back to their defaults.
/// </summary>
internal static partial class SettingsSalvage
{
    public static void Into(byte[] raw, Dictionary<string, string> strings)
    {
        foreach (Match m in StringPair().Matches(Encoding.UTF8.GetString(raw))) strings.TryAdd(m.Groups[1].Value, m.Groups[2].Value);
    }

    // Plain keys and values only: an escaped or odd one is left behind rather than guessed at.
    [GeneratedRegex("\"([^\"\\\\\\p{Cc}]+)\"\\s*:\\s*\"([^\"\\\\\\p{Cc}]*)\"")]
    private static partial Regex StringPair();
}
