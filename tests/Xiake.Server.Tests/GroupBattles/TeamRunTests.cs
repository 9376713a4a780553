/*
 * Checks the daily allowance of team battles, which is set to one run here so that a single battle
 * uses it up. The flow is a battle by a team of two, a refusal for the captain, a refusal caused
 * by a member, and a new day on the test clock. Each step relies on the runs used by the one
 * before.
 */
using Xiake.Server.Tests.Support;
using static Xiake.Server.Tests.GroupBattles.LineUpBattleTests;

namespace Xiake.Server.Tests.GroupBattles;

public class TeamRunTests
{
    [Fact]
    public async Task Each_battle_uses_a_run_of_every_participant_and_a_day_turn_gives_them_back()
    {
        await using var server = await TestServer.StartAsync(o => o with { TeamRunsPerDay = 1, Random = new Random(5) });
        // Each device logs in once so that its player exists before the update below, which raises
        // every row in the table.
        foreach (string device in new[] { "runs-a", "runs-b", "runs-c" })
            await using (await TestClient.LoginAsync(server.Port, device)) { }
        // Strong enough to win at once.
        await server.SeedAsync("UPDATE players SET level = 250");
        var team = await TeamAsync(server, "runs-a", "runs-b");
        await team[0].SendAsync("zhandou_get", "");
        // The last value is the number of runs left.
        Assert.Equal(["zhandou_get", "0", "1"], await team[0].ExpectAsync("zhandou_get"));

        await team[0].SendAsync("shishi_bat_send", "", "");
        await UntilAllAsync(server, team, "bat_js_ss");
        foreach (var member in team) await member.SendAsync("zhandou_get", "");
        Assert.All(await Task.WhenAll(team.Select(c => c.ExpectAsync("zhandou_get"))), r => Assert.Equal("0", r[2]));
        // Two runs are recorded for one battle: the captain's and the member's.
        Assert.Equal(2L, WideDatabase.Scalar(server.DatabasePath, "SELECT SUM(used) FROM team_runs"));
        await team[0].SendAsync("shishi_bat_send", "", "");
        Assert.Equal(["xinxi", "今日团本次数已用完"], await team[0].ExpectAsync("xinxi"));

        // A captain with runs left is refused for its member who has none.
        await team[0].SendAsync("chuangj_duiwu_send", "");
        // Sent by someone who already has a team, the create command takes them out of it, and the
        // reply is the one for having no team. Only then can this player join the other team.
        await team[0].ExpectAsync("zudui_xiangqing_n");
        await using var other = await TestClient.LoginAsync(server.Port, "runs-c");
        await other.SendAsync("chuangj_duiwu_send", "");
        await other.ExpectAsync("chuangj_duiwu_send");
        await team[0].SendAsync("jiaru_duiwu_send", "2", "");
        await team[0].ExpectAsync("zudui_xiangqing_y");
        await other.SendAsync("shishi_bat_send", "", "");
        // The refusal goes to the captain who tried to start and begins with the name of the
        // member whose run is used up.
        Assert.Equal(["xinxi", team[0].LoginFields[2] + "今日团本次数已用完"], await other.ExpectAsync("xinxi"));

        server.Time.Advance(TimeSpan.FromDays(1));
        await other.SendAsync("shishi_bat_send", "", "");
        // The members are the same as in the refused attempt, so the battle can start only because
        // the day has changed.
        await other.ExpectAsync("ss_a");
        foreach (var c in team) await c.DisposeAsync();
    }
}
