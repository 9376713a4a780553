/*
 * Checks how the game reads --server and --help, both by calling ServerArgument.TryParse directly
 * and by starting the built game and looking at its exit code and two output streams. Each case
 * gets its own temporary home folder, removed in Dispose.
 */
using Xiake.Desktop.Cli;
using Xiake.Desktop.Tests.Support;

namespace Xiake.Desktop.Tests.Attacks;

// --server is checked while the command line is read; in the automation mode standard output
// carries nothing but JSON answers, so help and errors go to standard error.
public sealed class CommandLineAttackTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-desktop-");

    public void Dispose() => _home.Dispose();

    [Theory]
    [InlineData("::1:17999")]
    [InlineData("999.1.1.1:80")]
    [InlineData("127.0.0.1: 17999")]
    [InlineData("127.0.0.1:+80")]
    [InlineData("[::1]")]
    [InlineData("[127.0.0.1]:80")]
    [InlineData("[not-an-address]:80")]
    [InlineData("1.2.3:80")]
    [InlineData("-host-:80")]
    [InlineData("host name:80")]
    public void An_unusable_server_address_stops_the_game_at_once_with_a_reason(string address)
    {
        Assert.False(ServerArgument.TryParse(address, out _, out _));
        using var game = DesktopProcess.Start(_home.Path, "--headless", "--server", address);
        Assert.Equal("", game.OutputToEnd());
        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("--server wants HOST:PORT", game.Stderr);
    }

    /// <summary>
    /// The brackets only separate an IPv6 address from its port and are dropped from the host.
    /// Ports 1 and 65535 are the ends of the usable range.
    /// </summary>
    [Theory]
    [InlineData("[::1]:17999", "::1", 17999)]
    [InlineData("[2001:db8::7]:80", "2001:db8::7", 80)]
    [InlineData("localhost:65535", "localhost", 65535)]
    [InlineData("game-1.example.org:7799", "game-1.example.org", 7799)]
    [InlineData("10.0.0.255:1", "10.0.0.255", 1)]
    public void Usable_server_addresses_are_taken(string address, string host, int port)
    {
        Assert.True(ServerArgument.TryParse(address, out var h, out var p));
        Assert.Equal((host, port), (h, p));
    }

    [Fact]
    public void Help_in_the_automation_mode_goes_to_standard_error()
    {
        using var game = DesktopProcess.Start(_home.Path, "--headless", "--help");
        Assert.Equal("", game.OutputToEnd());
        // Asking for help counts as success, so the exit code is 0, unlike the nonzero code for a
        // bad address.
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("--server", game.Stderr);
    }
}
