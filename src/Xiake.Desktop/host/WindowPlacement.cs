using System.Text.Json;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// The window's last size and position, kept in the config folder.
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The screen the game is first tried on; the automation dump reports its default window.</summary>
    public const int ReferenceScreenWidth = 1280, ReferenceScreenHeight = 1024;

    public static string DefaultPath() => System.IO.Path.Combine(UserFolders.ConfigFolder(), "window.json");

    // Half as wide as high (the canvas is portrait), nine tenths of the screen's height.
    public static WindowPlacement Default(int screenWidth, int screenHeight)
    {
        int height = Math.Max(480, (int)(screenHeight * 0.9));
        int width = height / 2;
        return new WindowPlacement((screenWidth - width) / 2, (screenHeight - height) / 2, width, height);
    }

    // A given size, centred.
    public static WindowPlacement Sized(int screenWidth, int screenHeight, int width, int height) =>
        new(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2), width, height);

    // The size given on the command line, else the default.
    public static WindowPlacement For(int screenWidth, int screenHeight, (int Width, int Height)? size) =>
        size is (int w, int h) ? Sized(screenWidth, screenHeight, w, h) : Default(screenWidth, screenHeight);

    public bool FitsOn(int screenWidth, int screenHeight) =>
        Width >= 200 && Height >= 200 && Width <= screenWidth && Height <= screenHeight
        && X > -Width / 2 && Y >= 0 && X < screenWidth - Width / 2 && Y < screenHeight - 40;

    public static WindowPlacement? Load(string path, GameLog log)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Info($"window placement ignored: {e.Message}");
            return null;
        }
    }

    public void Save(string path, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"window placement not saved: {e.Message}");
        }
    }
}
