using System.Text.Json;

namespace Xiake.Game.Platform;

/// <summary>
/// Persistent key-value settings with string and float values. Changes stay in memory until
/// <see cref="Save"/>, which replaces the file atomically (temp file in the same folder, then rename).
/// </summary>
public sealed class SettingsStore
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly GameLog log;
    private readonly Dictionary<string, string> strings = new();
    private readonly Dictionary<string, float> floats = new();

    public SettingsStore(string path, GameLog log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    /// <summary>$XDG_CONFIG_HOME/xiake/settings.json, else ~/.config/xiake/settings.json.</summary>
    public static string DefaultPath() => System.IO.Path.Combine(UserFolders.ConfigFolder(), "settings.json");

    public string FilePath { get; }

    public bool HasKey(string key) => strings.ContainsKey(key) || floats.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        strings.TryGetValue(key, out string? v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        floats.TryGetValue(key, out float v) ? v : defaultValue;

    // A key holds one kind of value: setting it as the other kind replaces it.
    public void SetString(string key, string value)
    {
        floats.Remove(key);
        strings[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        strings.Remove(key);
        floats[key] = value;
    }

    public void DeleteKey(string key)
    {
        strings.Remove(key);
        floats.Remove(key);
    }

    /// <summary>Writes the settings; on failure the old file stays whole and false is returned (and logged).</summary>
    public bool Save()
    {
        string full = System.IO.Path.GetFullPath(FilePath);
        string folder = System.IO.Path.GetDirectoryName(full)!;
        string temp = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(new SettingsFile(strings, floats), JsonOptions);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings not saved to {full}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* the temp file may never have existed */ }
            return false;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            log.Info($"no settings at {FilePath}; starting empty");
            return;
        }
        try
        {
            SettingsFile? file = JsonSerializer.Deserialize<SettingsFile>(File.ReadAllBytes(FilePath), JsonOptions);
            if (file?.Strings != null) foreach (var (k, v) in file.Strings) strings[k] = v;
            if (file?.Floats != null) foreach (var (k, v) in file.Floats) floats[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            strings.Clear();
            floats.Clear();
            log.Error($"settings at {FilePath} unreadable ({e.Message}); starting empty");
        }
    }

    private sealed record SettingsFile(Dictionary<string, string>? Strings, Dictionary<string, float>? Floats);
}
