/*
 * Checks which level rises earn a public notice, how the notice is worded, how close rises are
 * gathered, and which sessions hear it. The theories call Milestones directly, while the facts run
 * a server and real clients. In the facts each player logs in once so that its row exists, the
 * logout is awaited, and SetLevelAsync writes a level just short of 10 into the SQLite file. The
 * next login then starts from that level, and one won battle causes the rise.
 */
using Microsoft.Data.Sqlite;
using Xiake.Protocol;
using Xiake.Server.Rules;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class NoticeTests
{
    /// <summary>
    /// Only a multiple of ten above the starting level and not above the new one counts. From 8 to
    /// 25 both 10 and 20 are passed and the higher one is returned; from 10 to 11 the start already
    /// sits on 10, so the result is null.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 10)]
    [InlineData(19, 20, 20)]
    [InlineData(8, 25, 20)]
    [InlineData(249, 250, 250)]
    [InlineData(9, 9, null)]
    [InlineData(10, 11, null)]
    [InlineData(11, 19, null)]
    [InlineData(0, 1, null)]
    public void A_rise_announces_the_highest_multiple_of_ten_it_passes(int before, int after, int? announced) =>
        Assert.Equal(announced, Milestones.Reached(before, after));

    /// <summary>
    /// The count is passed apart from the names, and 等N人 appears only when it exceeds the names
    /// listed: five names with a count of 5 end plainly, five names with 12 give 等12人.
    /// </summary>
    [Theory]
    [InlineData(new[] { "甲" }, 1, "恭喜甲等级达到10级!")]
    [InlineData(new[] { "甲", "乙" }, 2, "恭喜甲、乙等级达到10级!")]
    [InlineData(new[] { "甲", "乙", "丙", "丁", "戊" }, 5, "恭喜甲、乙、丙、丁、戊等级达到10级!")]
    [InlineData(new[] { "甲", "乙", "丙", "丁", "戊" }, 12, "恭喜甲、乙、丙、丁、戊等12人等级达到10级!")]
    public void A_gathered_notice_names_five_players_and_counts_the_rest(string[] names, int count, string notice) =>
        Assert.Equal(notice, Milestones.Notice(names, count, 10));

    [Fact]
    public async Task Rises_within_one_interval_after_a_notice_wait_and_share_one_notice()
    {
        await using var server = await TestServer.StartAsync();
        string[] devices = ["dev-a", "dev-b", "dev-c"];
        foreach (string device in devices)
            await using (await TestClient.LoginAsync(server.Port, device)) { }
        // Their logouts are written first, so they do not undo the levels set below.
        await server.Log.UntilAsync("closed", times: devices.Length);
        // One experience point short of level 10 and facing monster 0, so a single win is enough
        // to cause the rise.
        foreach (string device in devices)
            await SetLevelAsync(server.DatabasePath, device, 9, Progress.Needed(9) - 1, monster: 0);
        var players = new List<TestClient>();
        foreach (string device in devices) players.Add(await TestClient.LoginAsync(server.Port, device));
        try
        {
            // No clock is handed to the helper, so server.Time stands still here and the three
            // rises fall within one interval.
            foreach (var player in players) await Play.BattleAsync(player, time: null);
            string[] names = [.. players.Select(p => p.LoginFields[2])];
            // The first rise is told at once; the other two wait for the interval to end.
            Assert.Equal(["xitong", $"恭喜{names[0]}等级达到10级!"], await players[0].ExpectAsync("xitong"));
            // All three battles are over by now, so a notice for the second or third rise would
            // show up here if it had not been held back.
            Assert.DoesNotContain(await players[0].SyncAsync(), m => m[0] == "xitong");

            server.Time.Advance(TimeSpan.FromSeconds(1));
            // The gathered names stand in the order in which the players rose, which is the order
            // of the battle loop.
            string gathered = $"恭喜{names[1]}、{names[2]}等级达到10级!";
            Assert.Equal(["xitong", gathered], await players[0].ExpectAsync("xitong"));
            // The others may still hold the first notice, pushed while they fought.
            foreach (var player in players.Skip(1))
                while ((await player.ExpectAsync("xitong"))[1] != gathered) { }
        }
        finally
        {
            // The clients live in a list and not in await using variables, so they are released
            // here even when an assertion fails.
            foreach (var player in players) await player.DisposeAsync();
        }
    }

    [Fact]
    public async Task Reaching_level_10_is_announced_to_every_logged_in_session_and_to_no_one_else()
    {
        await using var server = await TestServer.StartAsync();
        await using (await TestClient.LoginAsync(server.Port, "dev-hero")) { }
        // The logout has to be finished before the level is written, or its save could put the old
        // level back.
        Assert.True(await server.LoggedAsync("closed"));
        // One won battle against the first monster lifts the player to level 10.
        await SetLevelAsync(server.DatabasePath, "dev-hero", 9, Progress.Needed(9) - 1, monster: 0);

        await using var hero = await TestClient.LoginAsync(server.Port, "dev-hero");
        Assert.Equal("9", hero.LoginFields[3]);
        await using var other = await TestClient.LoginAsync(server.Port, "dev-other");
        // Connected but not logged in, so this session must be passed over when the notice goes
        // out.
        await using var stranger = await TestClient.ConnectAsync(server.Port);

        var played = await Play.BattleAsync(hero, server.Time);
        Assert.Equal("10", played.Result[3]);
        string notice = "恭喜" + hero.LoginFields[2] + "等级达到10级!";
        // The hero's own notice follows the battle's result.
        Assert.Equal(["xitong", notice], await hero.ExpectAsync("xitong"));
        Assert.Equal(["xitong", notice], await other.ExpectAsync("xitong"));

        // Logging in only now covers two cases at once: a notice pushed to the bare connection
        // earlier, and one replayed at login, would both be among the messages collected up to the
        // login reply.
        await stranger.SendRawAsync(Command.BuildLogin(false, "dev-late"));
        Assert.DoesNotContain(await stranger.CollectUntilAsync("login"), m => m[0] == "xitong");

        // Level 10 to 10: nothing more to announce.
        await Play.BattleAsync(hero, server.Time);
        Assert.DoesNotContain(await hero.SyncAsync(), m => m[0] == "xitong");
        Assert.DoesNotContain(await other.SyncAsync(), m => m[0] == "xitong");
    }

    /// <summary>
    /// Writes straight to the database file, past the running server. It only updates, so the
    /// device must have logged in before; each statement must touch exactly one row, which turns a
    /// mistyped device into a failure.
    /// </summary>
    private static async Task SetLevelAsync(string database, string device, int level, int exp, int monster)
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // while the server uses it.
        await using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        await db.OpenAsync();
        var update = db.CreateCommand();
        update.CommandText = "UPDATE players SET level = $level, exp = $exp WHERE device = $device";
        update.Parameters.AddWithValue("$level", level);
        update.Parameters.AddWithValue("$exp", exp);
        update.Parameters.AddWithValue("$device", device);
        Assert.Equal(1, await update.ExecuteNonQueryAsync());
        // The same command is reused, so $device is still bound from the first statement.
        update.CommandText = "UPDATE combat SET monster_choice = $monster WHERE player_id = (SELECT id FROM players WHERE device = $device)";
        update.Parameters.AddWithValue("$monster", monster);
        Assert.Equal(1, await update.ExecuteNonQueryAsync());
    }
}
