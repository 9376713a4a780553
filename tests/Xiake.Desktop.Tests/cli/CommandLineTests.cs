using Xiake.Desktop.Cli;
using Xiake.Desktop.Pictures;

namespace Xiake.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("127.0.0.1:7799", "127.0.0.1", 7799)]
    [InlineData("game.example:1", "game.example", 1)]
    [InlineData("[::1]:9000", "::1", 9000)]
    public void Server_addresses_parse(string text, string host, int port)
    {
        Assert.True(DesktopOptions.TryParseServer(text, out var h, out var p));
        Assert.Equal((host, port), (h, p));
    }

    [Theory]
    [InlineData("localhost")]
    [InlineData(":7799")]
    [InlineData("host:")]
    [InlineData("host:0")]
    [InlineData("host:65536")]
    [InlineData("host:port")]
    public void Bad_server_addresses_are_refused(string text) =>
        Assert.False(DesktopOptions.TryParseServer(text, out _, out _));

    [Theory]
    [InlineData(new[] { "--headless" }, RunMode.Headless)]
    [InlineData(new[] { "--screenshot", "a.png", "--after-frames", "5" }, RunMode.Screenshot)]
    [InlineData(new[] { "--bench-frames", "600" }, RunMode.Bench)]
    [InlineData(new string[0], RunMode.Window)]
    public void The_mode_follows_the_options(string[] args, RunMode mode)
    {
        DesktopOptions? seen = null;
        Assert.Equal(0, CommandLine.Run(args, o => { seen = o; return 0; }));
        Assert.Equal(mode, seen!.Mode);
    }

    [Theory]
    [InlineData("--server", "nohost")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--after-frames", "0")]
    public void Contradictory_or_bad_options_do_not_start_the_game(params string[] args)
    {
        bool ran = false;
        Assert.NotEqual(0, CommandLine.Run(args, _ => { ran = true; return 0; }));
        Assert.False(ran);
    }

    [Theory]
    [InlineData("newp/12", true)]
    [InlineData("skill/剑法", true)]
    [InlineData("../secret", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:/x", false)]
    [InlineData("", false)]
    public void Only_plain_relative_picture_names_map_to_files(string name, bool safe) =>
        Assert.Equal(safe, PictureNames.IsSafe(name));

    [Fact]
    public void Placeholders_differ_per_name_and_read_their_name()
    {
        Assert.NotEqual(PictureNames.Colour("newp/1"), PictureNames.Colour("newp/2"));
        Assert.Equal(("newp", "12"), PictureNames.Label("newp/12"));
        Assert.Equal(("", "gold"), PictureNames.Label("gold"));
    }
}
