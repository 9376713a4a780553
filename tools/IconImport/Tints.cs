using System.Globalization;
using Xiake.Content;

namespace IconImport;

/// <summary>The colour of a picture by its role: a fixed colour, equipment by the quality colour of its tier, monsters by difficulty, skills by element.</summary>
public static class Tints
{
    private static readonly Dictionary<string, string> Elements = new()
    {
        ["metal"] = "#E8E0C0", ["wood"] = "#7CC46A", ["water"] = "#5AA9E8", ["fire"] = "#E8665A", ["earth"] = "#C8A064",
    };

    private const int FirstMonsterPicture = 2;

    public static string Of(MappingEntry entry) => entry.Tint switch
    {
        "quality" => Quality(Tier(entry.Picture)),
        "difficulty" => Difficulty(int.Parse(entry.Picture[(entry.Picture.LastIndexOf('/') + 1)..], CultureInfo.InvariantCulture)),
        var t when t.StartsWith("element:") => Elements[t["element:".Length..]],
        var t when t.StartsWith('#') && t.Length == 7 => t,
        var t => throw new FormatException($"{entry.Picture}: unknown tint '{t}'"),
    };

    // "xie_11" is tier 11 of 14; the tiers spread over the six quality colours.
    private static int Tier(string picture) => int.Parse(picture[(picture.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);

    private static string Quality(int tier)
    {
        int quality = Math.Min(FixedTables.color_sz.Length - 1, (tier - 1) * FixedTables.color_sz.Length / FixedTables.zhuansheng_name_sz.Length);
        var (r, g, b, _) = FixedTables.color_sz[quality];
        // A third of the way to white, so that the dark blue still reads on a dark cell.
        return Hex(r + (1 - r) / 3, g + (1 - g) / 3, b + (1 - b) / 3);
    }

    // Green for the first monster through yellow and red to purple for the last.
    private static string Difficulty(int picture)
    {
        int count = Catalogs.Monsters.Length;
        float t = Math.Clamp((picture - FirstMonsterPicture) / (float)Math.Max(1, count - 1), 0, 1);
        float hue = (120f - 180f * t + 360f) % 360f;
        return Hsv(hue, 0.6f, 0.95f);
    }

    private static string Hsv(float hue, float s, float v)
    {
        float c = v * s, x = c * (1 - Math.Abs(hue / 60f % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(hue / 60f) switch
        {
            0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x),
        };
        return Hex(r + m, g + m, b + m);
    }

    private static string Hex(float r, float g, float b) =>
        $"#{(int)MathF.Round(r * 255):X2}{(int)MathF.Round(g * 255):X2}{(int)MathF.Round(b * 255):X2}";
}
