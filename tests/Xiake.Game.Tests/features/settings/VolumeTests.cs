using Xiake.Game.Shell;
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
        store.Save();
        using var h = new ChatHarness(settingsPath: path);
        var page = h.Client.view.Settings;
        Assert.Equal((0.25f, "25"), (h.Client.battleMusic.Volume, page.BattleLabel.Content));
        Assert.Equal(1, h.Client.battleMusic.PlayCount);
        Assert.Equal(2, h.Log.Count(l => l == "没找到"));
        Assert.Contains("初始化完毕", h.Log);
    }
}
