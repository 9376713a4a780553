namespace Xiake.Desktop.Cli;

public enum RunMode { Window, Screenshot, Headless, Bench, IdleBench }

// What the command line asked for.
public sealed record DesktopOptions
{
    public RunMode Mode { get; init; } = RunMode.Window;
    public string? ServerHost { get; init; }
    public int ServerPort { get; init; }
    public string? ScreenshotPath { get; init; }
    public int AfterFrames { get; init; } = 60;

    /// <summary>Element paths tapped before the screenshot, in order.</summary>
    public IReadOnlyList<string> Clicks { get; init; } = [];
    public int BenchFrames { get; init; }
    public double BenchIdleSeconds { get; init; }

    /// <summary>The window's size when given, else the one picked from the screen.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public bool PlatformLogin { get; init; }
    public bool AgeCheck { get; init; }

    public bool ConnectsElsewhere => ServerHost != null;

    // "WIDTHxHEIGHT", both at least 200.
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) || w < 200 || h < 200) return false;
        size = (w, h);
        return true;
    }
}
