namespace Xiake.Desktop.Pictures;

public static class PictureFiles
{
    // The PNG that replaces a placeholder: the first folder holding one wins; unsafe names are never looked up.
    public static string? Find(string name, IReadOnlyList<string> folders)
    {
        if (!PictureNames.IsSafe(name)) return null;
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, name + ".png");
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
