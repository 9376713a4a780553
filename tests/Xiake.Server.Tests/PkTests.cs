/*
 * Tests the arena and the secret realm against a real server, comparing the messages a client
 * receives with the rows stored in the database. WithPlayersAsync builds the field of players,
 * whose ids follow the order given. Levels are set far apart, such as 200 against 1, so that the
 * winner is not in doubt. Stamina, gold and points are seeded by SQL before the login that is
 * meant to see them.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class PkTests
{
    /// <summary>Makes the players by logging them in once, then sets their levels in the stored file.</summary>
    private static async Task<TestServer> WithPlayersAsync(params (string Device, int Level)[] players)
    {
        // Stamina is kept per calendar day, so the time zone is pinned and the result does not
        // depend on the machine's own.
        var server = await TestServer.StartAsync(o => o with { TimeZone = TimeZoneInfo.Utc });
        foreach (var (device, _) in players)
            await using (await TestClient.LoginAsync(server.Port, device)) { }
        // A second loop, so the players are all created, in the order given, before any level
        // changes.
        foreach (var (device, level) in players)
            await server.SeedAsync("UPDATE players SET level = $level WHERE device = $device", ("$level", level), ("$device", device));
        return server;
    }

    /// <summary>
    /// SQLite integers arrive as long. A query that finds no row gives null, and the cast then
    /// throws, so a missing player fails the test.
    /// </summary>
    private static long Stored(TestServer server, string sql) => (long)WideDatabase.Scalar(server.DatabasePath, sql)!;

    [Fact]
    public async Task An_arena_match_fights_the_nearest_player_costs_stamina_then_gold_and_moves_the_points()
    {
        await using var server = await WithPlayersAsync(("arena-strong", 200), ("arena-weak", 1), ("arena-far", 1));
        // Nearest means nearest in points: the strong and the weak player both stand at 0 while
        // this one moves to 50, so the weak one, 侠客10002, must be picked.
        await server.SeedAsync("UPDATE arena SET points = 50 WHERE player_id = (SELECT id FROM players WHERE device = 'arena-far')");
        await using var client = await TestClient.LoginAsync(server.Port, "arena-strong");
        await client.SendAsync("login_get", "");
        Assert.Equal(["tili", "10"], await client.ExpectAsync("tili"));

        await client.SendAsync("pipei_battle", "");
        var battle = await client.ExpectAsync("pk_battle");
        Assert.Equal(6, battle.Length);
        // The last field is the outcome, 0 for a win; the lost match further down shows 1 there.
        Assert.Equal(["1", "0", "侠客10002", "0"], battle[2..]);
        Assert.Equal(["tili", "9"], await client.ExpectAsync("tili"));
        // A win is worth 3 points, and they are already stored while the client is still watching
        // the replay.
        Assert.Equal(3, Stored(server, $"SELECT points FROM arena WHERE player_id = {client.Id}"));

        // Still watching: the next match waits for the replay.
        await client.SendAsync("pipei_battle", "");
        Assert.Equal(["xinxi", "战斗还没有结束"], await client.ExpectAsync("xinxi"));

        // With no stamina left, the match must be paid in gold: 1500 less 1000 leaves 500. The new
        // login picks up the seeded values and has no replay to wait for.
        await server.SeedAsync($"UPDATE arena SET stamina = 0 WHERE player_id = {client.Id}; UPDATE players SET gold = 1500 WHERE id = {client.Id}");
        await using var again = await TestClient.LoginAsync(server.Port, "arena-strong");
        await again.SendAsync("pipei_battle", "");
        await again.ExpectAsync("pk_battle");
        Assert.Equal(["tili", "0"], await again.ExpectAsync("tili"));
        Assert.Equal(["gengxin_jinbi", "500"], await again.ExpectAsync("gengxin_jinbi"));
        // A match paid in gold earns the same 3 points, which makes 6.
        Assert.Equal(6, Stored(server, $"SELECT points FROM arena WHERE player_id = {again.Id}"));
    }

    /// <summary>
    /// A loss takes one point, so 5 becomes 4, but 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 4)]
    public async Task A_lost_match_takes_one_point_never_below_zero(int before, int after)
    {
        await using var server = await WithPlayersAsync(("loser", 1), ("winner", 200));
        await server.SeedAsync($"UPDATE arena SET points = {before} WHERE player_id = (SELECT id FROM players WHERE device = 'loser')");
        await using var client = await TestClient.LoginAsync(server.Port, "loser");
        await client.SendAsync("pipei_battle", "");
        Assert.Equal("1", (await client.ExpectAsync("pk_battle"))[5]);
        Assert.Equal(after, Stored(server, $"SELECT points FROM arena WHERE player_id = {client.Id}"));
    }

    [Fact]
    public async Task Without_stamina_or_gold_or_another_player_the_match_is_refused_and_nothing_changes()
    {
        await using var server = await WithPlayersAsync(("alone", 1));
        await using (var client = await TestClient.LoginAsync(server.Port, "alone"))
        {
            await client.SendAsync("pipei_battle", "");
            Assert.Equal(["xinxi", "没有可以匹配的对手"], await client.ExpectAsync("xinxi"));
        }
        // Creates an opponent, so that the next refusal can only come from the missing stamina and
        // gold.
        await using (await TestClient.LoginAsync(server.Port, "other")) { }
        // The stamina is stored together with the day it belongs to, so both are written.
        await server.SeedAsync("UPDATE arena SET stamina = 0, stamina_day = '2026-01-01' WHERE player_id = (SELECT id FROM players WHERE device = 'alone')");
        // One gold short of the price of 1000, the closest case that must still be refused.
        await server.SeedAsync("UPDATE players SET gold = 999 WHERE device = 'alone'");
        await using var poor = await TestClient.LoginAsync(server.Port, "alone");
        await poor.SendAsync("pipei_battle", "");
        Assert.Equal(["xinxi", "金币不足,需要1000金币"], await poor.ExpectAsync("xinxi"));
        // Read from the database and not from a reply, to show that the refused match took no
        // gold.
        Assert.Equal(999, Stored(server, "SELECT gold FROM players WHERE device = 'alone'"));
    }

    [Fact]
    public async Task The_secret_realm_climbs_a_floor_on_a_win_and_the_overview_reports_it()
    {
        // Level 250 is far more than the first floor asks, so the climb from floor 0 to 1 is
        // certain.
        await using var server = await WithPlayersAsync(("climber", 250));
        await using var client = await TestClient.LoginAsync(server.Port, "climber");
        await client.SendAsync("mijing_fasong", "", "");
        var battle = await client.ExpectAsync("mijing_fasong");
        Assert.Equal(["5", "0", "秘境守卫", "0", "金币:50,经验:100", "1"], battle[2..]);
        Assert.Equal(1, Stored(server, $"SELECT floor FROM secret_realm WHERE player_id = {client.Id}"));
        await client.SendAsync("zhandou_get", "");
        // The first number is the floor just climbed, matching the stored row.
        Assert.Equal(["zhandou_get", "1", "3"], await client.ExpectAsync("zhandou_get"));
    }
}
