/*
 * Checks which monster a player fights: the one chosen with bat_xz, the one the player's level
 * reaches, or the one that battle_style keeps. The monster is read from field 2 of the battle
 * message. SetLevelAsync prepares a player by logging it in once, waiting for the logout and
 * writing the level into the database, so it has to run while that player is offline. The test
 * then logs in and plays with the new level.
 */
using Microsoft.Data.Sqlite;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class ChallengeTests
{
    [Fact]
    public async Task The_challenge_overview_reports_floor_and_team_runs()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-overview");
        await client.SendAsync("zhandou_get", "");
        // This is the reply for a new player: floor 0, then 3.
        Assert.Equal(["zhandou_get", "0", "3"], await client.ExpectAsync("zhandou_get"));
    }

    [Fact]
    public async Task The_chosen_monster_is_fought_and_the_battle_mode_keeps_it_or_hands_back_to_the_level()
    {
        await using var server = await TestServer.StartAsync();
        await SetLevelAsync(server, "dev-mode", 30);
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-mode"))
        {
            // Level 30 reaches monster 4 (level 25) by itself.
            Assert.Equal("4", (await Play.BattleAsync(client, server.Time)).Battle[2]);
            await client.SendAsync("bat_xz", "2", "");
            await client.ExpectAsync("bat_xz");
            var chosen = await Play.BattleAsync(client, server.Time);
            // Fields 2 and 3 are the monster and its level: monster 2 has level 1 + 6 × 2 = 13.
            Assert.Equal(["2", "13"], chosen.Battle[2..4]);

            await client.SendAsync("battle_style", "1", "");
            // The command gets no reply of its own, so the test syncs instead of expecting one.
            // Its effect shows in the next battle, which returns from monster 2 to monster 4.
            Assert.DoesNotContain(await client.SyncAsync(), m => m[0] == "battle_style");
            Assert.Equal("4", (await Play.BattleAsync(client, server.Time)).Battle[2]);

            await client.SendAsync("battle_style", "0", "");
            await client.SyncAsync();
        }
        // Two sessions have been closed by now, the one inside SetLevelAsync and this one.
        await LoginTests.WaitForLogoutAsync(server, 2);
        // Kept: a higher level no longer moves the fight on.
        await SetLevelAsync(server, "dev-mode", 60);
        await using var back = await TestClient.LoginAsync(server.Port, "dev-mode");
        // By level alone, 60 would reach monster 9 (level 55), so a 4 here can only come from the
        // kept choice.
        Assert.Equal("4", (await Play.BattleAsync(back, server.Time)).Battle[2]);
    }

    /// <summary>
    /// The rows try a number above the two modes, one below them, text that is no number, and a
    /// command without the mode field, where the key stands in its place.
    /// </summary>
    [Theory]
    [InlineData("battle_style|2||{0}|{1}")]
    [InlineData("battle_style|-1||{0}|{1}")]
    [InlineData("battle_style|x||{0}|{1}")]
    [InlineData("battle_style|{0}|{1}")]
    public async Task An_unknown_battle_mode_changes_nothing(string form)
    {
        await using var server = await TestServer.StartAsync();
        await SetLevelAsync(server, "dev-bad-mode", 30);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-bad-mode");
        // Monster 1 differs from the 4 that level 30 reaches, so a slip into the other mode would
        // show in the battle below.
        await client.SendAsync("bat_xz", "1", "");
        await client.ExpectAsync("bat_xz");
        await client.SendRawAsync(string.Format(form, client.Key, client.Id));
        await client.SyncAsync();
        Assert.Equal("1", (await Play.BattleAsync(client, server.Time)).Battle[2]);
    }

    // A player is made by its first login; its level is then set in the database file itself.
    private static async Task SetLevelAsync(TestServer server, string device, int level)
    {
        // The log may already hold closed sessions, as on the second call in the battle mode test.
        // Counting them first makes the wait end at this login's own closing.
        int ended = server.LogLines.Count(l => l.Contains(": closed"));
        await using (var first = await TestClient.LoginAsync(server.Port, device)) { }
        await LoginTests.WaitForLogoutAsync(server, ended + 1);
        // Without pooling, disposing the connection really closes the database file and leaves no
        // handle behind.
        await using var db = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False");
        await db.OpenAsync();
        await using var cmd = db.CreateCommand();
        cmd.CommandText = "UPDATE players SET level = $level WHERE device = $device";
        cmd.Parameters.AddWithValue("$level", level);
        cmd.Parameters.AddWithValue("$device", device);
        // Exactly one row must change; an unknown device would update none and let the test go on
        // with the wrong level.
        Assert.Equal(1, await cmd.ExecuteNonQueryAsync());
    }
}
