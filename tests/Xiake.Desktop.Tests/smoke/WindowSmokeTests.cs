/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its
 * standard error and the screenshot file. Each test closes the child's input and waits for its
 * exit before it looks at the results. The first decodes the picture and lets PixelCensus count
 * colours and brightness; the other two expect a set exit code and a helpful message.
 */
using StbImageSharp;
using Xiake.Desktop.Tests.Support;

namespace Xiake.Desktop.Tests.Smoke;

// The real window on a (virtual) display: it starts against a loopback peer, reaches the game
// scene and writes a screenshot in which something, text among it, was drawn.
public sealed class WindowSmokeTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-desktop-");
    private readonly LoopbackPeer _peer = new();

    /// <summary>
    /// The child belongs to a using variable inside each test, so it is gone before its peer and
    /// its folder are taken away.
    /// </summary>
    public void Dispose()
    {
        _peer.Dispose();
        _home.Dispose();
    }

    [Fact]
    public void The_window_reaches_the_game_scene_and_its_screenshot_shows_text()
    {
        string shot = Path.Combine(_home.Path, "shot.png");
        using var game = DesktopProcess.Start(_home.Path, "--server", _peer.Address, "--screenshot", shot, "--after-frames", "20");
        game.CloseInput();
        // The wait comes first in the argument list, so the failure message is read only after the
        // child has exited and its log is complete.
        Assert.True(game.WaitForExit() == 0, game.Stderr);
        Assert.Contains("first frame of the game scene drawn", game.Stderr);

        // Asking for RGB fixes three bytes per pixel, which PixelCensus relies on when it steps
        // through the data.
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(image.Width >= 200 && image.Height >= 200, $"{image.Width}x{image.Height}");
        Assert.True(image.Height > image.Width, "the portrait canvas fits a portrait window");

        var census = new PixelCensus(image);
        Assert.True(census.DistinctColours > 16, $"only {census.DistinctColours} colours: nothing was drawn");
        // Text: a few light strokes on the dark scene, with anti-aliased greys between the two.
        Assert.InRange(census.LightShare, 0.0005, 0.2);
        Assert.True(census.MidGreys > 8, $"{census.MidGreys} grey levels: no anti-aliased glyph edges");
    }

    [Fact]
    public void A_click_at_a_path_that_names_nothing_fails_and_names_the_nearest_paths()
    {
        string shot = Path.Combine(_home.Path, "shot.png");
        using var game = DesktopProcess.Start(_home.Path, "--server", _peer.Address, "--screenshot", shot, "--after-frames", "5",
            "--click", "main/main_menu/sistem");
        game.CloseInput();
        Assert.Equal(4, game.WaitForExit());
        Assert.Contains("no element at 'main/main_menu/sistem'; nearest: main/main_menu/system", game.Stderr);
        // The failed click must end the run before any picture is written.
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void Without_a_display_the_window_mode_says_how_to_run_headless()
    {
        // Removes the display variables from the child's environment and also keeps DesktopProcess
        // from supplying a virtual display.
        using var game = DesktopProcess.Start(_home.Path, withDisplay: false, "--server", _peer.Address);
        game.CloseInput();
        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("--headless", game.Stderr);
        Assert.Contains("--screenshot", game.Stderr);
    }

    private sealed class PixelCensus
    {
        public PixelCensus(ImageResult image)
        {
            var colours = new HashSet<int>();
            var greys = new HashSet<int>();
            int light = 0;
            var d = image.Data;
            for (int i = 0; i < d.Length; i += 3)
            {
                int r = d[i], g = d[i + 1], b = d[i + 2];
                colours.Add(r << 16 | g << 8 | b);
                // Integer brightness with weights 3, 6 and 1 out of 10, so it stays within 0 to
                // 255: (120, 125, 130) gives 1240 / 10 = 124.
                int luma = (r * 3 + g * 6 + b) / 10;
                if (luma > 200) light++;
                // Counts distinct grey levels, not pixels: neighbouring channels differ by less
                // than 12 and brightness is 81 to 199, so (120, 125, 130) adds level 124 once
                // however often it occurs.
                if (Math.Abs(r - g) < 12 && Math.Abs(g - b) < 12 && luma is > 80 and < 200) greys.Add(luma);
            }
            DistinctColours = colours.Count;
            // The cast comes before the division; two integers would give 0 for any partly light
            // picture.
            LightShare = (double)light / (d.Length / 3);
            MidGreys = greys.Count;
        }

        public int DistinctColours { get; }
        public double LightShare { get; }
        public int MidGreys { get; }
    }
}
