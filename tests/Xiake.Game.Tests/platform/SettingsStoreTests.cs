/*
 * Checks that SettingsStore keeps string and float values in a file, survives a missing or damaged
 * one and reports failed saves without throwing. xUnit makes a new instance of the class for each
 * test case, so a case has its own temporary folder, log and list of entries, and Dispose removes
 * the folder's helper afterwards. What reached the file is checked by opening a second store on
 * the same path, since the first would answer from memory. Saves are tried both directly and in
 * the background.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();
    private readonly List<(string Text, LogKind Kind)> _entries = new();

    /// <summary>
    /// The hook has to be in place before a test makes its store, because loading, and the log line
    /// about it, happens in the store's constructor.
    /// </summary>
    public SettingsStoreTests() => _log.Hook += (text, _, kind) => _entries.Add((text, kind));

    public void Dispose() => _folder.Dispose();

    private string PathIn(string sub = "") => _folder.File(System.IO.Path.Combine(sub, "settings.json"));

    [Fact]
    public void SavedValuesReloadAndUnsavedOnesDoNot()
    {
        string path = PathIn("nested");   // the folder is made on save
        var store = new SettingsStore(path, _log);
        store.SetString("tapid", "12345678");
        store.SetFloat("soundZ", 0.35f);
        // JSON has no number for infinity, so this value tests that the store writes it in a form
        // it can read back.
        store.SetFloat("soundB", float.PositiveInfinity);
        Assert.True(store.Save());
        store.SetFloat("soundA", 0.5f);   // never saved

        var again = new SettingsStore(path, _log);
        Assert.Equal("12345678", again.GetString("tapid"));
        Assert.Equal(0.35f, again.GetFloat("soundZ"));
        Assert.Equal(float.PositiveInfinity, again.GetFloat("soundB"));
        Assert.False(again.HasKey("soundA"));
        // A key that is not there gives the caller's fallback; the 0.5 set after the save stayed
        // in memory.
        Assert.Equal(0.75f, again.GetFloat("soundA", 0.75f));
        Assert.Single(Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!));   // no temp file left
    }

    [Fact]
    public void AKeyHoldsOneKindOfValue()
    {
        var store = new SettingsStore(PathIn(), _log);
        store.SetString("k", "v");
        store.SetFloat("k", 2f);
        // Setting the float displaced the string under the same key, so "v" can no longer be read.
        Assert.Equal("", store.GetString("k"));
        Assert.Equal(2f, store.GetFloat("k"));
    }

    /// <summary>
    /// The cases range from text that does not parse to valid JSON of the wrong shape: an array at
    /// the top, and a number where a string belongs.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Strings\":{\"tapid\":5}}")]
    public void ACorruptFileLoadsAsEmptyWithAnErrorLine(string content)
    {
        string path = PathIn();
        File.WriteAllText(path, content);
        var store = new SettingsStore(path, _log);
        Assert.False(store.HasKey("tapid"));
        // The line names the path, so a reader of the log can find the damaged file.
        Assert.Contains(_entries, e => e.Kind == LogKind.Error && e.Text.Contains(path));

        store.SetString("tapid", "87654321");   // and it can be saved over
        Assert.True(store.Save());
        Assert.Equal("87654321", new SettingsStore(path, _log).GetString("tapid"));
    }

    [Fact]
    public void AMissingFileLoadsAsEmptyWithALogLine()
    {
        var store = new SettingsStore(PathIn(), _log);
        Assert.False(store.HasKey("tapid"));
        // A missing file gets an ordinary log line and not an error, unlike a damaged one.
        Assert.Contains(_entries, e => e.Kind == LogKind.Log);
    }

    [Fact]
    public void AFailedSaveSaysSoAndLeavesNoTempFile()
    {
        string path = PathIn();
        // A folder at the file's own path makes the save fail at its target.
        Directory.CreateDirectory(path);   // something that is not a file sits where the file goes
        var store = new SettingsStore(path, _log);
        store.SetString("tapid", "22222222");

        Assert.False(store.Save());
        Assert.Contains(_entries, e => e.Kind == LogKind.Error && e.Text.Contains("not saved"));
        // GetFiles leaves folders out, so the blocking folder does not count and a temporary file
        // left behind would show.
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public async Task BackgroundSavesWriteTheValuesOfTheirCallInOrderAndASaveAfterThemHasTheLastWord()
    {
        string path = PathIn();
        var store = new SettingsStore(path, _log);
        for (int i = 1; i <= 20; i++)
        {
            store.SetFloat("soundA", i / 100f);
            // Not awaited, so up to 20 writes can be waiting while the values go on changing. Each
            // call has to take its values at once.
            _ = store.SaveInBackground();
        }
        // Set after the last background save was asked for: not in the file it writes.
        store.SetFloat("soundB", 0.5f);
        // Waits for the writes asked for so far; the time limit turns a hang into a failed test.
        await store.BackgroundWrites.WaitAsync(Signal.Patience);
        var written = new SettingsStore(path, _log);
        // The last call saw 20 / 100 = 0.2. An older write finishing late would leave a smaller
        // number here.
        Assert.Equal(0.2f, written.GetFloat("soundA"));
        Assert.False(written.HasKey("soundB"));

        _ = store.SaveInBackground();
        store.SetFloat("soundA", 0.9f);
        // The background save asked for just before holds 0.2. Whether it has run yet or not, the
        // file must end with the 0.9 of this later save.
        Assert.True(store.Save());
        Assert.Equal(0.9f, new SettingsStore(path, _log).GetFloat("soundA"));
        Assert.Single(Directory.GetFiles(_folder.Path));   // no temp file left
    }

    [Fact]
    public async Task AFailedBackgroundSaveIsLoggedAndKeptAsTheProblem()
    {
        string path = PathIn();
        Directory.CreateDirectory(path);
        var store = new SettingsStore(path, _log);
        store.SetString("tapid", "22222222");
        // The task has to end normally although the write fails, since an exception here would
        // fail the test. The failure is read from SaveProblem and the log instead.
        await store.SaveInBackground().WaitAsync(Signal.Patience);
        Assert.NotNull(store.SaveProblem);
        lock (_entries) Assert.Contains(_entries, e => e.Kind == LogKind.Error && e.Text.Contains("not saved"));
    }
}
