using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Xiake.Game.Platform;

/// <summary>
/// Values read out of a settings file that is not valid JSON (a stray comma, a cut-off end), so
/// that a small slip in an edited file does not lose the player's identifier.
/// </summary>
internal static partial class SettingsSalvage
{
    public static void Into(byte[] raw, Dictionary<string, string> strings, Dictionary<string, float> floats)
    {
        string text = Encoding.UTF8.GetString(raw);
        foreach (Match m in StringPair().Matches(text)) strings.TryAdd(m.Groups[1].Value, m.Groups[2].Value);
        foreach (Match m in NumberPair().Matches(text))
            if (!strings.ContainsKey(m.Groups[1].Value) && float.TryParse(m.Groups[2].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
                floats.TryAdd(m.Groups[1].Value, f);
    }

    // Plain keys and values only: an escaped or odd one is left behind rather than guessed at.
    [GeneratedRegex("\"([^\"\\\\\\p{Cc}]+)\"\\s*:\\s*\"([^\"\\\\\\p{Cc}]*)\"")]
    private static partial Regex StringPair();

    [GeneratedRegex("\"([^\"\\\\\\p{Cc}]+)\"\\s*:\\s*(-?[0-9]+(?:\\.[0-9]+)?(?:[eE][-+]?[0-9]+)?)")]
    private static partial Regex NumberPair();
}
