/*
 * Turns a colour written as "#" and 3, 6 or 8 hex digits, or as a name in any letter case, into
 * one packed number, and reports false with 0 for anything else.
 */
using System.Globalization;

namespace Xiake.Desktop.Typesetting;

// Colours as 0xRRGGBBAA: hex forms and the names the text toolkit knows.
public static class ColorNames
{
    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000FF, ["blue"] = 0x0000FFFF, ["brown"] = 0xA52A2AFF, ["cyan"] = 0x00FFFFFF,
        ["aqua"] = 0x00FFFFFF, ["darkblue"] = 0x0000A0FF, ["fuchsia"] = 0xFF00FFFF, ["magenta"] = 0xFF00FFFF,
        ["green"] = 0x008000FF, ["grey"] = 0x808080FF, ["gray"] = 0x808080FF, ["lightblue"] = 0xADD8E6FF,
        ["lime"] = 0x00FF00FF, ["maroon"] = 0x800000FF, ["navy"] = 0x000080FF, ["olive"] = 0x808000FF,
        ["orange"] = 0xFFA500FF, ["purple"] = 0x800080FF, ["red"] = 0xFF0000FF, ["silver"] = 0xC0C0C0FF,
        ["teal"] = 0x008080FF, ["white"] = 0xFFFFFFFF, ["yellow"] = 0xFFFF00FF,
    };

    public static bool TryParse(ReadOnlySpan<char> value, out uint rgba)
    {
        rgba = 0;
        if (value.Length > 1 && value[0] == '#')
        {
            var hex = value[1..];
            // AllowHexSpecifier alone accepts no sign, spaces or "0x", so such input fails here;
            // the digit count is checked separately below.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
            switch (hex.Length)
            {
                case 3:
                    // Multiplying a digit by 0x11 doubles it (0x8 becomes 0x88), so "#F80" gives
                    // 0xFF8800FF, the same as "#FF8800".
                    rgba = ((v >> 8 & 0xF) * 0x11u) << 24 | ((v >> 4 & 0xF) * 0x11u) << 16 | ((v & 0xF) * 0x11u) << 8 | 0xFF;
                    return true;
                case 6: rgba = v << 8 | 0xFF; return true;
                case 8: rgba = v; return true;
                default: return false;
            }
        }
        return Named.TryGetValue(value.ToString(), out rgba);
    }
}
