/*
 * Checks the battle a team fights on a grid of cells: how a move starts it, which moves are
 * refused and who can hit whom. The clients come from TeamAsync, captain first, and UntilAllAsync
 * gathers what each of them receives up to the closing ss_js message. The main test replays those
 * messages on its own table of cells, so each hit can be measured against the positions at that
 * moment.
 */
using Xiake.Server.Tests.Support;
using static Xiake.Server.Tests.GroupBattles.LineUpBattleTests;

namespace Xiake.Server.Tests.GroupBattles;

public class GridBattleTests
{
    /// <summary>
    /// Cells are numbered row by row, six to a row, and a diagonal step counts as one. From 32 (row
    /// 5, column 2) to 19 (row 3, column 1) the distance is max(1, 2) = 2.
    /// </summary>
    private static int Distance(int a, int b) => Math.Max(Math.Abs(a % 6 - b % 6), Math.Abs(a / 6 - b / 6));

    [Fact]
    public async Task The_captains_first_move_starts_the_grid_battle_where_hits_land_only_between_neighbours()
    {
        await using var server = await TestServer.StartAsync(o => o with { Random = new Random(11) });
        var team = await TeamAsync(server, "grid-a", "grid-b");
        await team[0].SendAsync("ss_bat_yidong", "19", "");
        var setUps = await Task.WhenAll(team.Select(c => c.ExpectAsync("ss_bat_juese")));
        // Each fighter is given as its cell, its name and a last value that is 0 for the players
        // and -1 for the three opponents. The order matters: later messages name fighters by their
        // index in this list.
        string fighters = "32[" + team[0].LoginFields[2] + "[0|33[" + team[1].LoginFields[2] + "[0|1[张三[-1|2[张三[-1|3[张三[-1";
        // Both members get the same list, preceded by their own index in it.
        Assert.Equal("ss_bat_juese|0|" + fighters, string.Join("|", setUps[0]));
        Assert.Equal("ss_bat_juese|1|" + fighters, string.Join("|", setUps[1]));

        // Three rows up is beyond a move's reach, refused at once; the captain's move, two rows up, is taken.
        await team[1].SendAsync("ss_bat_yidong", "15", "");
        var seen = await UntilAllAsync(server, team, "ss_js");
        Assert.Equal(["ss_aw", "0", "19"], seen[0].First(m => m[0] == "ss_aw"));
        Assert.DoesNotContain(seen[0], m => m[0] == "ss_aw" && m[1] == "1" && m[2] == "15");
        Assert.Equal(["xinxi", "无法移动到该位置"], Assert.Single(seen[1], m => m[0] == "xinxi"));
        // Apart from the refusal, which only the member who asked receives, both clients must see
        // the same messages in the same order.
        Assert.Equal(seen[0].Select(m => string.Join("|", m)), seen[1].Where(m => m[0] != "xinxi").Select(m => string.Join("|", m)));

        var cells = fighters.Split('|').Select(f => int.Parse(f.Split('[')[0])).ToArray();
        cells[0] = 19;
        int hits = 0;
        foreach (var m in seen[0])
        {
            // Positions are updated before a later hit is judged, because a hit is legal only by
            // where both fighters stand at that point in the sequence.
            if (m[0] == "ss_aw") cells[int.Parse(m[1])] = int.Parse(m[2]);
            if (m[0] != "ss_b") continue;
            hits++;
            Assert.Equal(5, m[3].Split(']').Length);
            Assert.True(Distance(cells[int.Parse(m[1])], cells[int.Parse(m[2])]) <= 1, string.Join("|", m));
        }
        // Without this the test would pass on a battle in which nobody was ever hit.
        Assert.True(hits > 0);
        Assert.Equal("ss_js", seen[0][^1][0]);
        foreach (var c in team) await c.DisposeAsync();
    }

    /// <summary>
    /// The grid has cells 0 to 35, so 36 and -1 lie just outside either end, and x is no number.
    /// </summary>
    [Theory]
    [InlineData("36")]
    [InlineData("-1")]
    [InlineData("x")]
    public async Task A_cell_off_the_grid_starts_nothing(string cell)
    {
        await using var server = await TestServer.StartAsync();
        var team = await TeamAsync(server, "off-a");
        await team[0].SendAsync("ss_bat_yidong", cell, "");
        Assert.DoesNotContain(await team[0].SyncAsync(), m => m[0] == "ss_bat_juese");
        await team[0].DisposeAsync();
    }
}
