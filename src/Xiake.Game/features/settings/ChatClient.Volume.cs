/*
 * Loads three volumes from the settings store into the settings page, then writes slider changes
 * back to it. ApplyStoredVolumes, called by BindSettings, fills the sliders and labels first and
 * attaches the change handlers last. After that each handler updates its label and passes the
 * value to Store; the battle and button handlers also set the volume of their sound object at
 * once. Changing a stored value and saving the file are separate steps, so a drag updates the
 * store continuously but saves only when it ends.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// The three volumes, kept in the settings store as floats 0 to 1.
public sealed partial class ChatClient
{
    public const string MainVolumeKey = "soundZ";
    public const string BattleVolumeKey = "soundB";
    public const string ButtonVolumeKey = "soundA";

    internal void ApplyStoredVolumes()
    {
        var page = view.Settings;
        var store = _platform.Settings;
        // A missing key is only logged: the slider, label and volume keep the values they already
        // had.
        if (store.HasKey(MainVolumeKey))
        {
            page.MusicSlider.SetValueWithoutNotify(store.GetFloat(MainVolumeKey));
            // Read back from the slider, so the label matches what the slider holds.
            page.MusicLabel.Content = Percent(page.MusicSlider.Value);
        }
        else _platform.Log.Info("没找到");
        if (store.HasKey(BattleVolumeKey))
        {
            battleMusic.Volume = store.GetFloat(BattleVolumeKey);
            page.BattleSlider.SetValueWithoutNotify(battleMusic.Volume);
            page.BattleLabel.Content = Percent(battleMusic.Volume);
        }
        else _platform.Log.Info("没找到");
        if (store.HasKey(ButtonVolumeKey))
        {
            music.Volume = store.GetFloat(ButtonVolumeKey);
            page.ButtonSlider.SetValueWithoutNotify(music.Volume);
            page.ButtonLabel.Content = Percent(music.Volume);
        }
        else _platform.Log.Info("没找到");
        // Attached after loading, so filling the page does not write the values straight back.
        // Subscriptions add up: a second call of this method would run each handler twice per
        // change.
        page.MusicSlider.ValueChanged += zhujiemianValueChanged;
        page.BattleSlider.ValueChanged += battleValueChanged;
        page.ButtonSlider.ValueChanged += anniuValueChanged;
        // A drag changes the value every frame: the file is written once, when it ends, and on a
        // worker, since the write waits for the disk.
        foreach (var slider in new[] { page.MusicSlider, page.BattleSlider, page.ButtonSlider })
            slider.Released += () => _platform.Settings.SaveInBackground();
    }

    public void zhujiemianValueChanged(float value)
    {
        view.Settings.MusicLabel.Content = Percent(value);
        Store(view.Settings.MusicSlider, MainVolumeKey, value);
    }

    public void battleValueChanged(float value)
    {
        view.Settings.BattleLabel.Content = Percent(value);
        Store(view.Settings.BattleSlider, BattleVolumeKey, value);
        battleMusic.Volume = value;
    }

    public void anniuValueChanged(float value)
    {
        view.Settings.ButtonLabel.Content = Percent(value);
        Store(view.Settings.ButtonSlider, ButtonVolumeKey, value);
        music.Volume = value;
    }

    /// <summary>The value as a whole percentage, truncated (0.756 shows 75).</summary>
    public static string Percent(float value) => ((int)(value * 100)).ToString();

    private void Store(Slider slider, string key, float value)
    {
        _platform.Settings.SetFloat(key, value);
        // A change made without dragging is saved here, because it cannot count on a release to
        // save it.
        if (!slider.IsDragging) _platform.Settings.SaveInBackground();
    }
}
