using System.Text.Json;
using Xiake.Desktop.Tests.Support;

namespace Xiake.Desktop.Tests.Render;

// The main screen against the local server, measured by the frame bench: its solids, tiles and
// the glyphs of both faces share one texture, so a frame is a handful of draw calls.
public sealed class FrameBatchingTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-batching-");

    public void Dispose() => _home.Dispose();

    [Fact]
    public void The_main_screen_is_drawn_in_at_most_eight_draw_calls()
    {
        using var game = DesktopProcess.Start(_home.Path, "--bench-frames", "30");
        game.CloseInput();
        string report = game.OutputToEnd().Trim().Split('\n')[^1];
        Assert.True(game.WaitForExit() == 0, game.Stderr);
        double calls = JsonDocument.Parse(report).RootElement.GetProperty("drawCallsPerGameFrame").GetDouble();
        Assert.InRange(calls, 1, 8);
    }
}
