/*
 * Starts the game as a child process over settings that are damaged, cannot be saved or hold an
 * unusable identifier, then checks what it sends, what its notice says and what is left on disk.
 * Each test has a temporary home, and its files must be in place before the game starts. All but
 * the last test point the game at a loopback peer, which shows the first command or that no
 * connection came. The last one runs the local server and checks file modes.
 */
using System.Text.Json;
using Xiake.Desktop.Tests.Support;
using Xiake.Game.Features.Login;
using Xiake.Game.Shell;

namespace Xiake.Desktop.Tests.Attacks;

// A settings file that cannot be read must not cost the player the account it names.
// File modes exist where the game runs its tests: not on Windows.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SettingsAttackTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-desktop-");
    private readonly LoopbackPeer _peer = new();

    public void Dispose()
    {
        _peer.Dispose();
        _home.Dispose();
    }

    private string ConfigFolder => Path.Combine(_home.Path, "config", "xiake");
    private string SettingsFile => Path.Combine(ConfigFolder, "settings.json");

    private DesktopProcess Start() => DesktopProcess.Start(_home.Path, "--headless", "--server", _peer.Address);

    private void WriteSettings(string text)
    {
        Directory.CreateDirectory(ConfigFolder);
        File.WriteAllText(SettingsFile, text);
    }

    /// <summary>
    /// Checks and finds at once: it fails unless exactly one file was set aside, and returns its
    /// path. The wildcard stands for a suffix the tests cannot predict.
    /// </summary>
    private string SetAside() => Assert.Single(Directory.GetFiles(ConfigFolder, "settings.json.unreadable-*"));

    [Fact]
    public void A_stray_comma_keeps_the_identifier_and_the_old_file_is_kept_aside()
    {
        // The commas before the closing braces are not valid JSON, yet the identifier can still be
        // read.
        const string broken = """{ "Strings": { "tapid": "12345678", }, "Floats": { "soundZ": 0.25, } }""";
        WriteSettings(broken);
        using var game = Start();
        game.Ask("""{"cmd":"frames","n":3}""");

        Assert.Equal("login|12345678|1.2", _peer.FirstCommandOfNextConnection());
        string aside = SetAside();
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Contains(aside, game.NoticeText());
        // JsonDocument refuses trailing commas by default, so parsing succeeds only if the file
        // was written anew.
        using var saved = JsonDocument.Parse(File.ReadAllText(SettingsFile));
        Assert.Equal("12345678", saved.RootElement.GetProperty("Strings").GetProperty("tapid").GetString());
    }

    [Fact]
    public void A_file_past_saving_gets_a_fresh_identifier_beside_it_and_the_player_is_told_where_it_is()
    {
        // Nothing here can be read as settings, so the identifier has to be a new one.
        byte[] garbage = [0xff, 0x00, 0x7b, 0x22, 0x13, 0x37];
        Directory.CreateDirectory(ConfigFolder);
        File.WriteAllBytes(SettingsFile, garbage);
        using var game = Start();
        game.Ask("""{"cmd":"frames","n":3}""");

        // A new identifier is not known beforehand, so just its shape of eight digits is checked.
        Assert.Matches("^login\\|[0-9]{8}\\|1\\.2$", _peer.FirstCommandOfNextConnection());
        string aside = SetAside();
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Equal(string.Format(LoginController.ReplacedNotice, aside), game.NoticeText());
    }

    [Fact]
    public void A_config_folder_that_cannot_be_written_makes_no_throwaway_player()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ConfigFolder)!);
        // A plain file takes the folder's name, so creating the folder fails whatever the user's
        // rights are; read-only modes would not stop root.
        File.WriteAllText(ConfigFolder, "a file where the folder should be");
        using var game = Start();
        game.Ask("""{"cmd":"frames","n":30}""");

        // The test does not know the second argument's text, so it leaves it empty and compares
        // the first 20 characters.
        Assert.StartsWith(string.Format(LoginController.UnsavedNotice, SettingsFile, "")[..20], game.NoticeText());
        // A login with an identifier that cannot be saved would make a player nobody could return
        // to at the next start.
        Assert.Empty(_peer.Connections);
    }

    /// <summary>
    /// In the protocol | separates fields and ; ends a command, so an identifier holding either
    /// would break the login command apart.
    /// </summary>
    [Theory]
    [InlineData("12|34")]
    [InlineData("12;34")]
    [InlineData("")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345")]
    public void An_identifier_that_cannot_be_sent_is_reported_not_left_waiting(string identifier)
    {
        WriteSettings(JsonSerializer.Serialize(new { Strings = new { tapid = identifier } }));
        using var game = Start();
        game.Ask("""{"cmd":"frames","n":30}""");

        Assert.Equal(string.Format(ChatClient.BadIdentifierNotice, identifier), game.NoticeText());
        Assert.Empty(_peer.Connections);
        // The refused identifier stays in the file and is not replaced by a new one.
        Assert.Equal(identifier, JsonDocument.Parse(File.ReadAllText(SettingsFile)).RootElement.GetProperty("Strings").GetProperty("tapid").GetString());
    }

    [Fact]
    public void The_files_that_hold_the_identifier_the_players_and_the_log_are_the_users_alone()
    {
        // The local server: its database and write-ahead log exist while it runs.
        using (var game = DesktopProcess.Start(_home.Path, "--headless"))
        {
            game.Ask("""{"cmd":"frames","n":3}""");
            string data = Path.Combine(_home.Path, "data", "xiake");
            AssertPrivate(data, Path.Combine(data, "server.db"), Path.Combine(data, "server.db-wal"));
            game.Ask("""{"cmd":"quit"}""");
            Assert.Equal(0, game.WaitForExit());
        }
        // These files outlast the process, so they are checked after it has ended; the write-ahead
        // log had to be checked while the server ran.
        AssertPrivate(ConfigFolder, SettingsFile);
        string state = Path.Combine(_home.Path, "state", "xiake");
        AssertPrivate(state, Path.Combine(state, "client.log"));
    }

    /// <summary>
    /// Compares whole modes, 0700 for the folder and 0600 for each file, so a missing owner bit
    /// fails just as an extra group bit does.
    /// </summary>
    internal static void AssertPrivate(string folder, params string[] files)
    {
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        foreach (string file in files) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }
}
