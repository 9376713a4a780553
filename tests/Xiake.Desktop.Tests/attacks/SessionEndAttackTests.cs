using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Xiake.Desktop.Tests.Support;
using Xiake.Game.Net;
using Xiake.Game.Shell;
using Xiake.Protocol;

namespace Xiake.Desktop.Tests.Attacks;

// Sessions the server ends on purpose stay ended: the notice panel says why, and only its
// button leads back.
public sealed class SessionEndAttackTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-desktop-");

    public void Dispose() => _home.Dispose();

    [Fact]
    public void A_game_whose_account_is_taken_over_says_so_and_does_not_take_it_back()
    {
        using var game = DesktopProcess.Start(_home.Path, "--headless");
        // The local server works in real time: frames go by until it has logged the game in.
        game.FramesUntilLogged("logged in (login)");
        Assert.Contains("logged in (login)", game.Stderr);
        int port = int.Parse(Regex.Match(game.Stderr, @"game server 127\.0\.0\.1:(\d+)").Groups[1].Value);
        string identifier = Regex.Match(File.ReadAllText(Path.Combine(_home.Path, "config", "xiake", "settings.json")), "\"tapid\": \"([0-9]+)\"").Groups[1].Value;

        using var other = new TcpClient("127.0.0.1", port);
        var stream = other.GetStream();
        stream.Write(Encoding.UTF8.GetBytes(Command.BuildLogin(false, identifier) + ";"));
        Assert.Contains("login|", ReadSome(stream, "login|"));

        // Long enough for battles to be asked for: a game that reconnected would log in again.
        game.Ask("""{"cmd":"frames","n":600}""");
        Assert.Equal("账号已在别处登录", game.NoticeText());
        other.Client.Blocking = false;
        var buffer = new byte[4096];
        int n = 0;
        try { n = other.Client.Receive(buffer); } catch (SocketException e) when (e.SocketErrorCode == SocketError.WouldBlock) { n = -1; }
        Assert.DoesNotContain("账号已在别处登录", n > 0 ? Encoding.UTF8.GetString(buffer, 0, n) : "");
        Assert.NotEqual(0, n);
    }

    [Fact]
    public void A_server_that_overfills_the_queue_has_its_connection_closed_and_the_notice_says_so()
    {
        using var peer = new LoopbackPeer();
        using var game = DesktopProcess.Start(_home.Path, "--headless", "--server", peer.Address);
        game.Ask("""{"cmd":"frames","n":3}""");
        peer.FirstCommandOfNextConnection();
        peer.Send(string.Concat(Enumerable.Repeat("xinxi|flood;", MessageQueue.DefaultCapacity + 1000)));

        // The receive thread fills the queue in real time: frames go by until it has overflowed.
        game.FramesUntilLogged("messages waiting: connection closed");
        game.Ask("""{"cmd":"frames","n":2}""");
        Assert.Equal(ChatClient.QueueFullNotice, game.NoticeText());
        Assert.Single(peer.Connections);
        Assert.Contains("messages waiting: connection closed", game.Stderr);
    }

    private static string ReadSome(NetworkStream stream, string until)
    {
        var text = new StringBuilder();
        var buffer = new byte[4096];
        stream.ReadTimeout = 10_000;
        while (!text.ToString().Contains(until))
        {
            int n = stream.Read(buffer);
            if (n == 0) break;
            text.Append(Encoding.UTF8.GetString(buffer, 0, n));
        }
        return text.ToString();
    }
}
