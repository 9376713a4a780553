namespace Xiake.Game.Platform;

public enum RuntimePlatform { Desktop, Android }

/// <summary>Screen and application facts the host keeps up to date.</summary>
public sealed class ScreenInfo
{
    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 1080;

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    /// <summary>On-screen keyboard area in screen pixels; empty when no keyboard shows (always on desktop).</summary>
    public Rect KeyboardArea { get; set; }

    public bool KeyboardVisible => KeyboardArea.Height > 0;

    /// <summary>The visible display frame in screen pixels (the whole screen when nothing covers it).</summary>
    public Rect VisibleDisplayFrame => KeyboardVisible
        ? new Rect(0, 0, ScreenWidth, Math.Max(0, KeyboardArea.Y))
        : new Rect(0, 0, ScreenWidth, ScreenHeight);

    public bool KeepAwake { get; set; }
    public bool RunInBackground { get; set; }
}
