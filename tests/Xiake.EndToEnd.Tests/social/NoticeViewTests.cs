using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;
using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Game.State;
using Xiake.Server;

namespace Xiake.EndToEnd.Tests.Social;

public sealed class NoticeViewTests : IAsyncLifetime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "xiake-e2e-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> serverLog = [];
    private readonly List<ChatClient> clients = [];
    private GameServer server = null!;

    private string Database => Path.Combine(folder, "server.db");

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(folder);
        server = await GameServer.StartAsync(new ServerOptions
        {
            Port = 0,
            DatabasePath = Database,
            Log = line => { lock (serverLog) serverLog.Add(line); },
        });
    }

    public async Task DisposeAsync()
    {
        foreach (var c in clients) c.close();
        await server.StopAsync();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public async Task A_level_milestone_notice_from_the_server_reaches_another_players_world_log_and_view()
    {
        await CreatePlayerAsync("dev-hero");
        await SetLevelAsync("dev-hero", level: 9, exp: 50 * 9 + 10 * 81 - 1);

        var (heroPlatform, hero) = Start("dev-hero");
        var (otherPlatform, other) = Start("dev-other");
        // The hero's first idle battle is a win that lifts it to level 10.
        PumpUntil(() => other.xitong_txt.Count > 0, heroPlatform, otherPlatform);

        string line = "<color=#FFB6C1>    恭喜" + hero.gloab.username + "等级达到10级!</color>\n";
        Assert.Equal([line], other.xitong_txt);
        // The local page is showing (with the idle battles' lines): the notice is not drawn yet.
        Assert.DoesNotContain(other.list_liaotian_b, b => b.NthText(0)!.Content == line);

        Assert.Same(other.view.Message.WorldTab, otherPlatform.Input.TapNode(other.view.Message.WorldTab));
        Assert.Equal(line, other.list_liaotian_b[14].NthText(0)!.Content);
        PumpUntil(() => hero.xitong_txt.Count > 0, heroPlatform, otherPlatform);
        Assert.Equal([line], hero.xitong_txt);
        Assert.False(hero.view.Notice.Panel.IsShown);
        Assert.False(other.view.Notice.Panel.IsShown);
    }

    private (GamePlatform, ChatClient) Start(string device)
    {
        var platform = GamePlatform.ForTests(Path.Combine(folder, device + ".json"));
        var gloab = new gloab { tapid = device };
        platform.Scenes.Register(ChatClient.LoginSceneName, () => new Scene(ChatClient.LoginSceneName));
        platform.Scenes.Register(ChatClient.SceneName, () => ChatClient.CreateScene(platform, gloab, ServerAddress.Loopback(server.Port)));
        platform.Scenes.Load(ChatClient.SceneName);
        platform.Loop.RunFrames(1);
        var client = (ChatClient)platform.Scenes.Current!.Components[0];
        clients.Add(client);
        PumpUntil(() => client.login, platform);
        return (platform, client);
    }

    // Frames on every client until the condition holds; the replies come over real sockets.
    private static void PumpUntil(Func<bool> done, params GamePlatform[] platforms)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the condition did not come true");
            foreach (var p in platforms) p.Loop.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    // The first login creates the player; its logout is written before "closed" is logged.
    private async Task CreatePlayerAsync(string device)
    {
        using (var tcp = new TcpClient())
        {
            await tcp.ConnectAsync("127.0.0.1", server.Port);
            var stream = tcp.GetStream();
            await stream.WriteAsync(Encoding.UTF8.GetBytes("login|" + device + "|1.2;"));
            var buffer = new byte[4096];
            using var timeout = new CancellationTokenSource(Patience);
            while (!Encoding.UTF8.GetString(buffer).Contains(';'))
                if (await stream.ReadAsync(buffer, timeout.Token) == 0) break;
        }
        var deadline = DateTime.UtcNow + Patience;
        while (!Logged("closed"))
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the first session did not close");
            await Task.Delay(5);
        }
    }

    private bool Logged(string text)
    {
        lock (serverLog) return serverLog.Any(l => l.Contains(text));
    }

    private async Task SetLevelAsync(string device, int level, int exp)
    {
        await using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Pooling = false }.ToString());
        await db.OpenAsync();
        var update = db.CreateCommand();
        update.CommandText = "UPDATE players SET level = $level, exp = $exp, monster_choice = 0 WHERE device = $device";
        update.Parameters.AddWithValue("$level", level);
        update.Parameters.AddWithValue("$exp", exp);
        update.Parameters.AddWithValue("$device", device);
        Assert.Equal(1, await update.ExecuteNonQueryAsync());
    }
}
