namespace Xiake.Desktop.Pictures;

// Where pictures that replace the placeholders are looked for, the user's folder first.
public static class AssetFolders
{
    // $XDG_DATA_HOME/xiake/assets, else ~/.local/share/xiake/assets.
    public static string UserFolder()
    {
        string? data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(data) && Path.IsPathRooted(data)
            ? data
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, Xiake.Game.Platform.UserFolders.AppFolder, "assets");
    }

    // The project's assets/ is copied beside the program.
    public static string ProjectFolder() => Path.Combine(AppContext.BaseDirectory, "assets");

    public static IReadOnlyList<string> All() => [UserFolder(), ProjectFolder()];
}
