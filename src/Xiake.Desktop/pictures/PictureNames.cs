namespace Xiake.Desktop.Pictures;

// Which picture names may name files.
public static class PictureNames
{
    // Only plain relative names map to files: a name from a catalog can never leave the asset folders.
    public static bool IsSafe(string name) =>
        name.Length is > 0 and < 200 && !name.Contains("..") && !name.StartsWith('/') && !name.Contains('\\')
        && !name.Contains(':') && name.All(c => char.IsLetterOrDigit(c) || c is '/' or '_' or '-' or '.' or ' ');
}
