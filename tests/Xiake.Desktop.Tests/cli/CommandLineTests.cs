/*
 * Checks how command-line arguments become a run of the game, without starting it. CommandLine.Run
 * gets a callback in place of the game, which stores the DesktopOptions it is handed and returns
 * 0, so a test can inspect the parsed result and the exit code together. ServerArgument.TryParse
 * is tested directly for host and port text.
 */
using Xiake.Desktop.Cli;

namespace Xiake.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("127.0.0.1:7799", "127.0.0.1", 7799)]
    [InlineData("game.example:1", "game.example", 1)]
    [InlineData("[::1]:9000", "::1", 9000)]
    public void Server_addresses_parse(string text, string host, int port)
    {
        Assert.True(ServerArgument.TryParse(text, out var h, out var p));
        Assert.Equal((host, port), (h, p));
    }

    /// <summary>
    /// The cases cover a missing colon, an empty host, an empty port and a port that is no number.
    /// 0 and 65536 sit just outside the accepted range.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData(":7799")]
    [InlineData("host:")]
    [InlineData("host:0")]
    [InlineData("host:65536")]
    [InlineData("host:port")]
    public void Bad_server_addresses_are_refused(string text) =>
        Assert.False(ServerArgument.TryParse(text, out _, out _));

    [Theory]
    [InlineData(new[] { "--headless" }, RunMode.Headless)]
    [InlineData(new[] { "--screenshot", "a.png", "--after-frames", "5" }, RunMode.Screenshot)]
    [InlineData(new[] { "--bench-frames", "600" }, RunMode.Bench)]
    [InlineData(new[] { "--bench-idle", "20" }, RunMode.IdleBench)]
    [InlineData(new string[0], RunMode.Window)]
    public void The_mode_follows_the_options(string[] args, RunMode mode)
    {
        DesktopOptions? seen = null;
        // The callback's 0 comes back as the exit code, and seen stays null unless the callback
        // ran.
        Assert.Equal(0, CommandLine.Run(args, o => { seen = o; return 0; }));
        Assert.Equal(mode, seen!.Mode);
    }

    [Fact]
    public void Screenshot_clicks_keep_their_order()
    {
        DesktopOptions? seen = null;
        CommandLine.Run(["--screenshot", "a.png", "--click", "main_menu/system", "--click", "overlays/system_menu/tab10"], o => { seen = o; return 0; });
        Assert.Equal(["main_menu/system", "overlays/system_menu/tab10"], seen!.Clicks);
    }

    [Theory]
    [InlineData("--bench-frames", "60")]
    [InlineData("--bench-idle", "20")]
    [InlineData("--screenshot", "a.png")]
    public void The_bench_and_the_screenshot_take_a_window_size(string mode, string value)
    {
        DesktopOptions? seen = null;
        CommandLine.Run([mode, value, "--window-size", "1920x1080"], o => { seen = o; return 0; });
        Assert.Equal((1920, 1080), seen!.WindowSize);
    }

    /// <summary>
    /// Some options are valid only in company: --click or --window-size alone is refused, though
    /// both pass beside --screenshot. A size of 100x100 is well formed yet still refused.
    /// </summary>
    [Theory]
    [InlineData("--server", "nohost")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--after-frames", "0")]
    [InlineData("--click", "main_menu/system")]
    [InlineData("--window-size", "1920x1080")]
    [InlineData("--bench-frames", "60", "--window-size", "1920")]
    [InlineData("--bench-frames", "60", "--window-size", "100x100")]
    [InlineData("--bench-idle", "-5")]
    [InlineData("--bench-idle", "20", "--bench-frames", "60")]
    [InlineData("--bench-idle", "20", "--headless")]
    public void Contradictory_or_bad_options_do_not_start_the_game(params string[] args)
    {
        bool ran = false;
        // The callback would return 0, so a nonzero code can only come from Run itself.
        Assert.NotEqual(0, CommandLine.Run(args, _ => { ran = true; return 0; }));
        Assert.False(ran);
    }
}
