namespace Xiake.Game.Platform;

/// <summary>Per-user folders for settings and state, after the XDG conventions.</summary>
public static class UserFolders
{
    public const string AppFolder = "xiake";

    /// <summary>$XDG_CONFIG_HOME/xiake, else ~/.config/xiake.</summary>
    public static string ConfigFolder() => Resolve("XDG_CONFIG_HOME", ".config");

    /// <summary>$XDG_STATE_HOME/xiake, else ~/.local/state/xiake.</summary>
    public static string StateFolder() => Resolve("XDG_STATE_HOME", System.IO.Path.Combine(".local", "state"));

    private static string Resolve(string variable, string homeRelative)
    {
        string? set = Environment.GetEnvironmentVariable(variable);
        // The XDG rules ignore relative paths.
        if (!string.IsNullOrEmpty(set) && System.IO.Path.IsPathRooted(set))
            return System.IO.Path.Combine(set, AppFolder);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, homeRelative, AppFolder);
    }
}
