using System.Text.Json;

namespace Xiake.Game.Platform;

/// <summary>
/// Persistent key-value settings with string and float values. Changes stay in memory until
/// <see cref="Save"/>, which replaces the file atomically (temp file in the same folder, then rename).
/// </summary>
public sealed class SettingsStore
{
    private readonly GameLog _log;
    private readonly Dictionary<string, string> _strings = new();
    private readonly Dictionary<string, float> _floats = new();

    public SettingsStore(string path, GameLog log)
    {
        FilePath = path;
        _log = log;
        Load();
    }

    /// <summary>$XDG_CONFIG_HOME/xiake/settings.json, else ~/.config/xiake/settings.json.</summary>
    public static string DefaultPath() => System.IO.Path.Combine(UserFolders.ConfigFolder(), "settings.json");

    public string FilePath { get; }

    public bool HasKey(string key) => _strings.ContainsKey(key) || _floats.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out string? v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _floats.TryGetValue(key, out float v) ? v : defaultValue;

    // A key holds one kind of value: setting it as the other kind replaces it.
    public void SetString(string key, string value)
    {
        _floats.Remove(key);
        _strings[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        _strings.Remove(key);
        _floats[key] = value;
    }

    public void DeleteKey(string key)
    {
        _strings.Remove(key);
        _floats.Remove(key);
    }

    /// <summary>Where an unreadable settings file was moved to (kept with a time stamp); null when none was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Why the file could not be read; null when it was read or did not exist.</summary>
    public string? ReadProblem { get; private set; }

    /// <summary>
    /// An unreadable file that could not be moved aside: nothing is written over it, since it may
    /// hold the only copy of the player's identifier.
    /// </summary>
    public bool WriteBlocked { get; private set; }

    /// <summary>Why the last save failed; null after a save that worked.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// Runs the file's reader and writer once on a throw-away value: their first use costs some
    /// 15 ms (code compiled, the text encoder's tables built), which a worker can pay at start-up
    /// instead of the first save on the main thread.
    /// </summary>
    public static void PrepareCoders()
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(new SettingsFile(new() { ["k"] = "v" }, new() { ["k"] = 1f }), SettingsJson.Default.SettingsFile);
        JsonSerializer.Deserialize(bytes, SettingsJson.Default.SettingsFile);
    }

    /// <summary>Writes the settings; on failure the old file stays whole and false is returned (and logged).</summary>
    public bool Save()
    {
        byte[] bytes = Serialize();
        // After any write still under way, so that the file ends with these values.
        BackgroundWrites.Wait();
        return Write(bytes);
    }

    /// <summary>
    /// Writes the settings as they are now on a worker, one such write after another, so that
    /// no frame waits for the disk (the write syncs the file); a failure is logged and kept in
    /// <see cref="SaveProblem"/> as <see cref="Save"/>'s is. The task ends when it is written.
    /// </summary>
    public Task SaveInBackground()
    {
        byte[] bytes = Serialize();
        lock (_writesLock) return _writes = _writes.ContinueWith(_ => Write(bytes), TaskScheduler.Default);
    }

    /// <summary>Ends when every background write asked for so far is done.</summary>
    public Task BackgroundWrites
    {
        get { lock (_writesLock) return _writes; }
    }

    // On the caller's thread: the worker writes these values even if others are set meanwhile.
    private byte[] Serialize() => JsonSerializer.SerializeToUtf8Bytes(new SettingsFile(_strings, _floats), SettingsJson.Default.SettingsFile);

    private readonly Lock _writesLock = new();
    private Task _writes = Task.CompletedTask;

    private bool Write(byte[] bytes)
    {
        string full = System.IO.Path.GetFullPath(FilePath);
        if (WriteBlocked)
        {
            SaveProblem = $"{full} could not be read nor moved aside";
            _log.Error($"settings not saved: {SaveProblem}");
            return false;
        }
        string folder = System.IO.Path.GetDirectoryName(full)!;
        string temp = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            PrivateFiles.CreateFolderFor(full);
            using (var stream = PrivateFiles.Open(temp, FileMode.CreateNew))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            SaveProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = e.Message;
            _log.Error($"settings not saved to {full}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* the temp file may never have existed */ }
            return false;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            _log.Info($"no settings at {FilePath}; starting empty");
            return;
        }
        byte[]? raw = null;
        try
        {
            raw = File.ReadAllBytes(FilePath);
            SettingsFile? file = JsonSerializer.Deserialize(raw, SettingsJson.Default.SettingsFile);
            if (file?.Strings != null) foreach (var (k, v) in file.Strings) _strings[k] = v;
            if (file?.Floats != null) foreach (var (k, v) in file.Floats) _floats[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _strings.Clear();
            _floats.Clear();
            ReadProblem = e.Message;
            if (raw != null) SettingsSalvage.Into(raw, _strings);
            SetAside();
            // What was recovered goes into a sound file at once, beside the one kept aside.
            if (SetAsidePath != null && _strings.Count > 0) Save();
            _log.Error($"settings at {FilePath} unreadable ({e.Message}); {(SetAsidePath is null ? "left in place, nothing will be written over it" : "kept as " + SetAsidePath)}; {_strings.Count} text values recovered");
        }
    }

    // The unreadable file is kept beside the new one, named by the time it was found unreadable.
    private void SetAside()
    {
        string full = System.IO.Path.GetFullPath(FilePath);
        string aside = $"{full}.unreadable-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{full}.unreadable-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}-{n}";
        try
        {
            File.Move(full, aside);
            SetAsidePath = aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteBlocked = true;
            _log.Error($"settings at {full} could not be moved aside: {e.Message}");
        }
    }
}
