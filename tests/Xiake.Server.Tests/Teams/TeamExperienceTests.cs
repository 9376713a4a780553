using Xiake.Server.Tests.GroupBattles;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Teams;

public class TeamExperienceTests
{
    [Fact]
    public async Task A_members_win_puts_a_tenth_of_its_monsters_experience_aside_for_each_mate_who_takes_it_with_its_next_battle()
    {
        await using var server = await TestServer.StartAsync(o => o with { Random = new Random(11), IdlePaceFraction = 0 });
        foreach (string device in new[] { "share-a", "share-b", "share-c" })
            await using (await TestClient.LoginAsync(server.Port, device)) { }
        // Level 100 fights monster 16 (level 97), which gives 10 + 4 × 97 experience; it wins.
        await server.SeedAsync("UPDATE players SET level = 100");
        var team = await LineUpBattleTests.TeamAsync(server, "share-a", "share-b");
        await using var loner = await TestClient.LoginAsync(server.Port, "share-c");

        var first = await Play.BattleAsync(team[0], server.Time);
        Assert.StartsWith("战胜了", first.Result[1]);
        Assert.DoesNotContain(first.All, m => m[0] == "fen_jy");
        var mate = await Play.BattleAsync(team[1], server.Time);
        Assert.Equal(["fen_jy", "39"], mate.All.First(m => m[0] != "battle"));
        // What the mate took is in the experience its result reports.
        int gained = int.Parse(mate.Result[1].Split("获得经验")[1].Split(',')[0]);
        Assert.Equal(gained + 39 + "/" + (50 * 100 + 10 * 100 * 100), mate.Result[2]);

        // Taken once; the captain now takes the mate's share, and nobody outside the team gets any.
        Assert.DoesNotContain((await Play.BattleAsync(team[1], server.Time)).All, m => m[0] == "fen_jy");
        Assert.Contains((await Play.BattleAsync(team[0], server.Time)).All, m => m[0] == "fen_jy");
        Assert.DoesNotContain((await Play.BattleAsync(loner, server.Time)).All, m => m[0] == "fen_jy");
        foreach (var c in team) await c.DisposeAsync();
    }
}
