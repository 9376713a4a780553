/*
 * Checks how the login scene obtains the player's identifier when platform login is off, and how
 * it applies the stored music volume. Each start through the fixture has already run one frame,
 * which leaves the login scene current; the next frame switches to the chat scene. Starting twice
 * on one fixture reuses its settings file and so stands for restarting the same installation.
 */
using Xiake.Game.Features.Login;
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Features.Login;

public sealed class DeviceIdentifierTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// settings folder.
    /// </summary>
    private readonly LoginFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void First_start_stores_an_identifier_in_range_before_the_game_scene_and_the_second_start_reads_it()
    {
        var first = _fixture.Start();
        string tapid = first.App.State.tapid;
        Assert.Matches("^[0-9]{8}$", tapid);
        // The limit itself is excluded, and the pattern above also requires exactly eight digits.
        Assert.InRange(int.Parse(tapid), LoginController.FirstIdentifier, LoginController.IdentifierLimit - 1);
        Assert.Equal(LoginScene.Name, first.SceneName);
        // Saved at once: a fresh reader of the file sees it while the login scene is still current.
        Assert.Equal(tapid, new SettingsStore(_fixture.SettingsPath, new GameLog()).GetString(LoginController.TapidKey));
        Assert.False(first.Controller.LoginPanel.IsShown);

        first.Frames(1);
        Assert.Equal("chat", first.SceneName);

        var second = _fixture.Start();
        Assert.Equal(tapid, second.App.State.tapid);
    }

    [Fact]
    public void A_stored_identifier_that_is_not_a_number_is_used_unchanged()
    {
        // The identifier is handled as text and never parsed, so a stored "abc-12" must neither be
        // replaced nor stop the start.
        var run = _fixture.Start(seed: s => { s.SetString(LoginController.TapidKey, "abc-12"); s.Save(); });
        Assert.Equal("abc-12", run.App.State.tapid);
        run.Frames(1);
        Assert.Equal("chat", run.SceneName);
    }

    [Fact]
    public void Identifiers_of_separate_installations_differ()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            using var other = new LoginFixture();
            seen.Add(other.Start().App.State.tapid);
        }
        // The identifiers are random, so one repeat among 20 is tolerated; a fixed seed would give
        // the same one each time.
        Assert.True(seen.Count >= 19, "identifiers repeat: they must not come from a fixed seed");
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 1f)]
    public void The_stored_music_volume_applies_to_the_scene_music_or_the_log_says_it_is_missing(bool stored, float expected)
    {
        // No save is needed here, because the run reads the same settings object that the seed
        // wrote to. With nothing stored the volume is 1 and the log says so.
        var run = _fixture.Start(platformLogin: true, seed: s => { if (stored) s.SetFloat(LoginController.MusicVolumeKey, 0.25f); });
        Assert.Equal(expected, run.Controller.Music.Volume);
        Assert.Equal(!stored, run.LogLines.Contains("没找到"));
    }
}
