/*
 * Checks that a level milestone of one player is announced to another through the server. The hero
 * is first created by a bare login over TCP and then edited in the database while logged out, so
 * that its next login starts just below level 10. Two full clients are then stepped together until
 * the notice arrives, and its text is compared in the log and in the drawn view.
 */
using System.Net.Sockets;
using System.Text;

namespace Xiake.EndToEnd.Tests.Social;

public sealed class NoticeViewTests : IAsyncLifetime
{
    private readonly List<TestGame> _games = [];
    private InProcessServer _server = null!;

    public async Task InitializeAsync() => _server = await InProcessServer.StartAsync();

    public async Task DisposeAsync()
    {
        foreach (var g in _games) g.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public async Task A_level_milestone_notice_from_the_server_reaches_another_players_world_log_and_view()
    {
        await CreatePlayerAsync("dev-hero");
        // At level 9 the sum is 450 + 810 - 1 = 1259, one point short of 1260, so a single win is
        // enough to level up.
        await SetLevelAsync("dev-hero", level: 9, exp: 50 * 9 + 10 * 81 - 1);

        var heroGame = Start("dev-hero");
        var otherGame = Start("dev-other");
        var (hero, other) = (heroGame.Client, otherGame.Client);
        // The hero's first idle battle is a win that lifts it to level 10.
        TestGame.FramesUntil(_games, () => other.xitong_txt.Count > 0, "the notice on the other player's world log");

        string line = "<color=#FFB6C1>    恭喜" + hero.gloab.username + "等级达到10级!</color>\n";
        // Comparing the whole list also proves that the notice arrived once and that nothing else
        // is in the log.
        Assert.Equal([line], other.xitong_txt);
        // The local page is showing (with the idle battles' lines): the notice is not drawn yet.
        Assert.DoesNotContain(other.list_liaotian_b, b => b.NthText(0)!.Content == line);

        Assert.Same(other.view.Message.WorldTab, otherGame.Platform.Input.TapNode(other.view.Message.WorldTab));
        Assert.Equal(line, other.list_liaotian_b[14].NthText(0)!.Content);
        TestGame.FramesUntil(_games, () => hero.xitong_txt.Count > 0, "the notice on the hero's own world log");
        Assert.Equal([line], hero.xitong_txt);
        Assert.False(hero.view.Notice.Panel.IsShown);
        Assert.False(other.view.Notice.Panel.IsShown);
    }

    private TestGame Start(string device)
    {
        var game = TestGame.Start(_server.Address, device);
        _games.Add(game);
        // Steps only the game being started; the two are stepped together once both are logged in.
        game.FramesUntil(() => game.Client.login, $"the login reply of {device}");
        return game;
    }

    // The first login creates the player; its logout is written before "closed" is logged.
    private async Task CreatePlayerAsync(string device)
    {
        using (var tcp = new TcpClient())
        {
            await tcp.ConnectAsync("127.0.0.1", _server.Port);
            var stream = tcp.GetStream();
            await stream.WriteAsync(Encoding.UTF8.GetBytes("login|" + device + "|1.2;"));
            var buffer = new byte[4096];
            using var timeout = new CancellationTokenSource(Signal.Patience);
            // Reads until a reply's closing semicolon appears. A read of 0 bytes means the server
            // closed the connection, and the timeout ends a wait without an answer.
            while (!Encoding.UTF8.GetString(buffer).Contains(';'))
                if (await stream.ReadAsync(buffer, timeout.Token) == 0) break;
        }
        // Waited for outside the using block, because leaving the block closes the socket and so
        // causes the logout.
        await _server.Log.UntilAsync("closed");
    }

    private async Task SetLevelAsync(string device, int level, int exp)
    {
        // Requiring exactly one changed row makes an unknown device fail here and not later as a
        // missing notice.
        Assert.Equal(1, await _server.ExecuteAsync($"UPDATE players SET level = {level}, exp = {exp} WHERE device = @device", device));
        Assert.Equal(1, await _server.ExecuteAsync("UPDATE combat SET monster_choice = 0 WHERE player_id = (SELECT id FROM players WHERE device = @device)", device));
    }
}
