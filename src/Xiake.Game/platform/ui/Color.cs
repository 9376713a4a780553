/*
 * Holds a colour as four floats, stored as given; only the hex writers bring a channel into 0..1.
 * The factories convert greys, bytes and hue-based colours into that form, and parsing hex goes
 * through the byte factory, so text written by ToHex reads back to the same bytes.
 */
using System.Globalization;

namespace Xiake.Game.Platform;

/// <summary>An RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>A grey of the given level (0..1) with the given alpha.</summary>
    public static Color FromGrey(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary>From 8-bit channels, as colour pickers give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From hue, saturation and value, each 0..1 (hue wraps).</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        // Subtracting the floor wraps hue, negative ones too: -0.25 becomes 0.75.
        float h = (hue - MathF.Floor(hue)) * 6f;
        // A tiny negative hue can round up to exactly 6 here; the remainder sends it to sector 0.
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * f);
        float t = value * (1f - saturation * (1f - f));
        // Hue 0.5 at full saturation and value gives h = 3, f = 0, p = 0, q = 1, hence cyan (0, 1,
        // 1).
        return sector switch
        {
            0 => new(value, t, p, alpha),
            1 => new(q, value, p, alpha),
            2 => new(p, value, t, alpha),
            3 => new(p, q, value, alpha),
            4 => new(t, p, value, alpha),
            _ => new(value, p, q, alpha),
        };
    }

    /// <summary>"#RRGGBBAA", upper-case, channels rounded to bytes.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>"#RRGGBB" without alpha.</summary>
    public string ToHexRgb() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        ReadOnlySpan<char> s = text.AsSpan();
        if (s[0] == '#') s = s[1..];
        if (s.Length == 3)
        {
            // Each digit is doubled, so "F80" is parsed again as "FF8800".
            Span<char> wide = stackalloc char[6] { s[0], s[0], s[1], s[1], s[2], s[2] };
            return TryParseHex(new string(wide), out color);
        }
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so an opaque byte is appended: FF8800 becomes FF8800FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Clamping first keeps the result within two hex digits; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>
    /// Replaces the member listing a record would otherwise print.
    /// </summary>
    public override string ToString() => ToHex();
}
