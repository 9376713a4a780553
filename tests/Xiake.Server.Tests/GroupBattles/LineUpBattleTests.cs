/*
 * Tests team battles fought in a line-up, from forming the team to the reward, and the rules on
 * who may start or join. TeamAsync logs the clients in and forms the team, a captain's message
 * starts the fight, and UntilAllAsync drives the server's manual clock while it gathers each
 * client's messages. The grid battle tests share both helpers. Seeded dice keep the two fights
 * that are played to the end repeatable.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.GroupBattles;

public class LineUpBattleTests
{
    /// <summary>A team of the given devices, the first its captain.</summary>
    internal static async Task<List<TestClient>> TeamAsync(TestServer server, params string[] devices)
    {
        // Logins run one after another, so the list keeps the order of the devices and clients[0]
        // is the one that creates the team.
        var clients = new List<TestClient>();
        foreach (string device in devices) clients.Add(await TestClient.LoginAsync(server.Port, device));
        await clients[0].SendAsync("chuangj_duiwu_send", "");
        // The team must exist before anyone asks to join it.
        await clients[0].ExpectAsync("chuangj_duiwu_send");
        foreach (var member in clients.Skip(1))
        {
            // Joins by team number 1, which fits a server where no other team was created before.
            await member.SendAsync("jiaru_duiwu_send", "1", "");
            await member.ExpectAsync("zudui_xiangqing_y");
        }
        return clients;
    }

    /// <summary>Moves the clock a tick at a time until every client has its message with the key.</summary>
    internal static async Task<List<List<string[]>>> UntilAllAsync(TestServer server, IEnumerable<TestClient> clients, string key)
    {
        // ToList starts each client's read once; a lazy query would start new reads at every
        // enumeration below.
        var reading = clients.Select(c => c.CollectUntilAsync(key)).ToList();
        // At most 400 ticks of 250 ms, which is 100 seconds of server time.
        for (int i = 0; i < 400 && !reading.All(r => r.IsCompleted); i++)
        {
            server.Time.Advance(TimeSpan.FromMilliseconds(250));
            // Gives the server up to 5 ms of real time to act on a tick before the next one, and
            // returns early once all reads are done.
            await Task.WhenAny(Task.WhenAll(reading), Task.Delay(5));
        }
        return [.. await Task.WhenAll(reading)];
    }

    [Fact]
    public async Task Every_participant_gets_the_same_line_up_the_same_actions_in_the_same_order_and_its_reward()
    {
        await using var server = await TestServer.StartAsync(o => o with { Random = new Random(7) });
        var team = await TeamAsync(server, "line-a", "line-b", "line-c");
        await team[0].SendAsync("shishi_bat_send", "", "");
        var setUps = await Task.WhenAll(team.Select(c => c.ExpectAsync("ss_a")));
        // Players are listed in joining order, followed by the four monsters marked -1.
        string names = string.Join("|", team.Select(c => "0[" + c.LoginFields[2] + "[100"));
        Assert.All(setUps, s => Assert.Equal("ss_a|" + names + "|-1[张三[2|-1[张三[2|-1[张三[2|-1[张三[2", string.Join("|", s)));

        var seen = await UntilAllAsync(server, team, "bat_js_ss");
        var actions = seen.Select(all => all.Where(m => m[0] == "bat_s").Select(m => string.Join("|", m)).ToList()).ToList();
        Assert.NotEmpty(actions[0]);
        Assert.All(actions, a => Assert.Equal(actions[0], a));
        // Three players and four monsters make seven fighters, hence indexes 0 to 6.
        Assert.All(actions[0], a => Assert.Matches(@"^bat_s\|[0-6]\|[0-6]\|\d+\]\d\.\d\d\]\d\.\d\d\][01]\]0\]\d+$", a));
        // The reward is the second field of the closing message, the last one collected.
        string reward = seen[0][^1][1];
        Assert.Matches(@"^获得经验\d+,金币\d+$", reward);
        Assert.All(seen, all => Assert.Equal(["bat_js_ss", reward], all[^1]));
        var gold = await Task.WhenAll(team.Select(c => c.ExpectAsync("gengxin_jinbi")));
        // A new player holds 100 gold, so a reward ending in 金币7 must give a total of 107.
        Assert.All(gold, g => Assert.Equal(100 + int.Parse(reward.Split("金币")[1]), int.Parse(g[1])));
        foreach (var c in team) await c.DisposeAsync();
    }

    [Fact]
    public async Task A_participant_who_disconnects_is_fought_for_and_still_credited()
    {
        await using var server = await TestServer.StartAsync(o => o with { Random = new Random(3) });
        var team = await TeamAsync(server, "drop-a", "drop-b");
        await team[0].SendAsync("shishi_bat_send", "", "");
        await Task.WhenAll(team.Select(c => c.ExpectAsync("ss_a")));
        await team[1].DisposeAsync();
        // The clock must not move until the server has ended the session, or the fight might run
        // while the player still counts as connected.
        Assert.True(await server.LoggedAsync("closed"));

        var seen = await UntilAllAsync(server, [team[0]], "bat_js_ss");
        // The one who left still acts: its fighter, index 1, keeps hitting.
        Assert.Contains(seen[0], m => m[0] == "bat_s" && m[1] == "1");
        int gold = int.Parse(seen[0][^1][1].Split("金币")[1]);
        // The log line is awaited before the database is read, so that the absent player's credit
        // has been written.
        Assert.True(await server.LoggedAsync("group battle of"));
        Assert.Equal(100L + gold, WideDatabase.Scalar(server.DatabasePath, "SELECT gold FROM players WHERE device = 'drop-b'"));
        await team[0].DisposeAsync();
    }

    [Fact]
    public async Task Only_a_captain_starts_a_battle_and_nobody_joins_a_team_that_fights()
    {
        await using var server = await TestServer.StartAsync();
        await using var loner = await TestClient.LoginAsync(server.Port, "loner");
        await loner.SendAsync("shishi_bat_send", "", "");
        Assert.Equal(["xinxi", "请先创建或加入队伍"], await loner.ExpectAsync("xinxi"));
        var team = await TeamAsync(server, "cap", "mate");
        await team[1].SendAsync("shishi_bat_send", "", "");
        Assert.Equal(["xinxi", "只有队长才能开始战斗"], await team[1].ExpectAsync("xinxi"));
        await team[0].SendAsync("shishi_bat_send", "", "");
        // Waits for the set-up message, so the refusals below meet a battle that is under way.
        await team[0].ExpectAsync("ss_a");
        await team[0].SendAsync("shishi_bat_send", "", "");
        Assert.Equal(["xinxi", "队伍正在战斗中"], await team[0].ExpectAsync("xinxi"));
        await loner.SendAsync("jiaru_duiwu_send", "1", "");
        Assert.Equal(["xinxi", "队伍正在战斗,无法加入"], await loner.ExpectAsync("xinxi"));
        foreach (var c in team) await c.DisposeAsync();
    }
}
