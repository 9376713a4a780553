namespace Xiake.Desktop.Pictures;

// What a placeholder shows for a picture name: a colour and a short label, both from the name.
public static class PictureNames
{
    // Only plain relative names map to files: a name from a catalog can never leave the asset folders.
    public static bool IsSafe(string name) =>
        name.Length is > 0 and < 200 && !name.Contains("..") && !name.StartsWith('/') && !name.Contains('\\')
        && !name.Contains(':') && name.All(c => char.IsLetterOrDigit(c) || c is '/' or '_' or '-' or '.' or ' ');

    // FNV-1a: stable across runs and machines, unlike string.GetHashCode.
    public static uint Hash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h;
    }

    public static (float Hue, float Saturation, float Value) Colour(string name)
    {
        uint h = Hash(name);
        return ((h & 0xFFFF) / 65536f, 0.45f + (h >> 16 & 0xFF) / 255f * 0.35f, 0.55f + (h >> 24) / 255f * 0.3f);
    }

    // "newp/12" reads "12" with "newp" above it; long names keep their last twelve characters.
    public static (string Folder, string Label) Label(string name)
    {
        int slash = name.LastIndexOf('/');
        string folder = slash > 0 ? name[..slash] : "";
        string label = slash >= 0 ? name[(slash + 1)..] : name;
        if (label.Length > 12) label = label[^12..];
        if (folder.Length > 10) folder = folder[^10..];
        return (folder, label);
    }
}
