namespace IconImport;

/// <summary>One row of assets/pictures.tsv: a picture name, its icon and how to tint it.</summary>
public sealed record MappingEntry(string Picture, string Icon, string Tint);

public static class Mapping
{
    public static List<MappingEntry> Load(string path) =>
        File.ReadLines(path)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split('\t'))
            .Select(f => f.Length == 3 ? new MappingEntry(f[0], f[1], f[2]) : throw new FormatException($"not three fields: {string.Join('|', f)}"))
            .ToList();
}
