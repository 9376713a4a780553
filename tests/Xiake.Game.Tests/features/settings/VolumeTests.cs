/*
 * Checks that the two volume sliders reach the label, the music player and the settings store,
 * that stored values are applied when the client starts, and that dragging does not write the file
 * before release. Tests that need a real settings file put it in a temporary folder, declared
 * before the harness so that it is disposed after it.
 */
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Settings;

public class VolumeTests
{
    [Fact]
    public void Moving_the_button_sound_slider_stores_shows_and_applies_the_volume()
    {
        using var h = LoggedIn();
        var page = h.Client.view.Settings;
        page.ButtonSlider.Value = 0.5f;
        Assert.Equal("50", page.ButtonLabel.Content);
        Assert.Equal(0.5f, h.Client.music.Volume);
        Assert.Equal(0.5f, h.Platform.Settings.GetFloat("soundA"));
        // The label drops the fraction of the percentage, so 0.756 shows 75 and not 76, while the
        // player gets the exact value.
        page.BattleSlider.Value = 0.756f;
        Assert.Equal(("75", 0.756f), (page.BattleLabel.Content, h.Client.battleMusic.Volume));
    }

    [Fact]
    public void Stored_volumes_are_applied_at_start_and_missing_ones_are_logged()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        var store = new Xiake.Game.Platform.SettingsStore(path, new Xiake.Game.Platform.GameLog());
        store.SetFloat("soundB", 0.25f);
        // The harness reads the file as it starts, so the value must be on disk before it is
        // built.
        store.Save();
        using var h = new ChatHarness(settingsPath: path);
        var page = h.Client.view.Settings;
        Assert.Equal((0.25f, "25"), (h.Client.battleMusic.Volume, page.BattleLabel.Content));
        Assert.Equal(1, h.Client.battleMusic.PlayCount);
        Assert.Equal(2, h.Log.Count(l => l == "没找到"));
        Assert.Contains("初始化完毕", h.Log);
    }

    [Fact]
    public async Task A_dragged_slider_writes_the_settings_file_once_when_it_is_let_go()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        using var h = new ChatHarness(settingsPath: path);
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(0);
        var slider = h.Client.view.Settings.ButtonSlider;
        var router = h.Platform.Input;
        var (x, y) = slider.WorldPosition;
        router.PointerDown(x + 1, y + slider.Height / 2);
        router.PointerMove(x + slider.Width / 4, y + slider.Height / 2);
        // Waits for pending writes first; otherwise a write begun by the drag could land after the
        // check and go unseen. The timeout keeps a stuck write from hanging the run.
        await h.Platform.Settings.BackgroundWrites.WaitAsync(Signal.Patience);
        Assert.False(File.Exists(path) && File.ReadAllText(path).Contains("soundA"));
        router.PointerUp(x + slider.Width / 2, y + slider.Height / 2);
        await h.Platform.Settings.BackgroundWrites.WaitAsync(Signal.Patience);
        Assert.Contains("soundA", File.ReadAllText(path));
        Assert.Equal(h.Client.music.Volume, h.Platform.Settings.GetFloat("soundA"));
    }
}
