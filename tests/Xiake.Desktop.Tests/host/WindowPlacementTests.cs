/*
 * Checks where the desktop window is placed and how the canvas is scaled into it. Placements go
 * through a JSON file in a temporary folder that is removed after each test, while the screen and
 * canvas checks are pure arithmetic.
 */
using Xiake.Desktop.Host;
using Xiake.Desktop.Render;
using Xiake.Desktop.Tests.Support;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Tests.Host;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-desktop-");

    public void Dispose() => _home.Dispose();

    [Fact]
    public void A_saved_placement_is_read_back_and_a_damaged_file_is_ignored()
    {
        string path = Path.Combine(_home.Path, "config", "window.json");
        var placement = new WindowPlacement(40, 30, 500, 1000);
        placement.Save(path, new GameLog());
        Assert.Equal(placement, WindowPlacement.Load(path, new GameLog()));

        // Overwrites the file just saved, so the null comes from unreadable content and not from a
        // missing file.
        File.WriteAllText(path, "{ not json");
        Assert.Null(WindowPlacement.Load(path, new GameLog()));
    }

    /// <summary>
    /// The window ends at 100 + 500 = 600 across and 20 + 1000 = 1020 down: inside 1920x1080, but
    /// too tall for 800x600.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(800, 600, false)]
    public void A_placement_is_reused_only_where_it_fits_the_screen(int screenWidth, int screenHeight, bool fits) =>
        Assert.Equal(fits, new WindowPlacement(100, 20, 500, 1000).FitsOn(screenWidth, screenHeight));

    [Fact]
    public void The_default_window_is_portrait_and_fits_the_screen()
    {
        var p = WindowPlacement.Default(1280, 1024);
        Assert.True(p.FitsOn(1280, 1024));
        Assert.Equal(p.Height / 2, p.Width);
    }

    /// <summary>
    /// At scale 0.5 the canvas covers 540x1080 window pixels, and the spare space is halved: (1000
    /// - 540) / 2 = 230, (2000 - 1080) / 2 = 460.
    /// </summary>
    [Theory]
    [InlineData(540, 1080, 0.5f, 0f, 0f)]
    [InlineData(1000, 1080, 0.5f, 230f, 0f)]
    [InlineData(540, 2000, 0.5f, 0f, 460f)]
    public void The_canvas_is_letterboxed_into_the_window(int w, int h, float scale, float ox, float oy)
    {
        var fit = CanvasFit.For(w, h);
        Assert.Equal((scale, ox, oy), (fit.Scale, fit.OffsetX, fit.OffsetY));
        Assert.Equal((540f, 1080f), fit.ScreenToCanvas(ox + 270f, oy + 540f));
    }
}
