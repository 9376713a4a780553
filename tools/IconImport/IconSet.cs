/*
 * Looks up SVG bodies in an icon package folder and writes the credits for it. Load parses both
 * JSON files once, and the instance keeps elements of them for later lookups. Body answers per
 * icon name, while Width and Height give the box those bodies are drawn in.
 */
using System.Text.Json;

namespace IconImport;

/// <summary>An icon set in the Iconify JSON form: icons.json (bodies, aliases) and info.json (author, licence).</summary>
public sealed class IconSet
{
    private readonly JsonElement _icons, _aliases, _info;

    private IconSet(JsonElement set, JsonElement info)
    {
        _icons = set.GetProperty("icons");
        // Without aliases the field is a default element of kind Undefined, on which
        // TryGetProperty would throw, so Body checks the kind first.
        _aliases = set.TryGetProperty("aliases", out var a) ? a : default;
        Width = set.TryGetProperty("width", out var w) ? w.GetInt32() : 16;
        Height = set.TryGetProperty("height", out var h) ? h.GetInt32() : 16;
        _info = info;
    }

    public int Width { get; }
    public int Height { get; }

    public static IconSet Load(string package) => new(
        JsonDocument.Parse(File.ReadAllText(Path.Combine(package, "icons.json"))).RootElement,
        JsonDocument.Parse(File.ReadAllText(Path.Combine(package, "info.json"))).RootElement);

    /// <summary>The SVG body of an icon, through one alias when the name is one.</summary>
    public string? Body(string name)
    {
        // An icon wins over an alias of the same name. An alias's parent goes through this method
        // again, so chains resolve too, and an unknown parent gives null.
        if (_icons.TryGetProperty(name, out var icon)) return icon.GetProperty("body").GetString();
        if (_aliases.ValueKind == JsonValueKind.Object && _aliases.TryGetProperty(name, out var alias))
            return Body(alias.GetProperty("parent").GetString()!);
        return null;
    }

    /// <summary>
    /// The caller counts distinct icons, so two pictures sharing one icon add one to the number
    /// printed.
    /// </summary>
    public string Credits(int used)
    {
        var author = _info.GetProperty("author");
        var license = _info.GetProperty("license");
        return $"""
            # Credits

            The pictures under `assets/` ({used} icons, tinted) are from **{_info.GetProperty("name").GetString()}**
            by {author.GetProperty("name").GetString()} ({author.GetProperty("url").GetString()}), the icon set's
            authors as the npm package `@iconify-json/game-icons` 1.2.4 names them, under the licence
            **{license.GetProperty("title").GetString()}** ({license.GetProperty("url").GetString()}).
            They were rendered to PNG and tinted by `tools/IconImport`; `assets/pictures.tsv` says which icon
            each picture is.

            """;
    }
}
