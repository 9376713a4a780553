using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class ProgressionTests
{
    /// <summary>A player created by a first login, then changed by the SQL (its id is $id) before logging in again.</summary>
    private static async Task<TestClient> SeededAsync(TestServer server, string device, string sql)
    {
        string id;
        // The session ends with this statement, so the SQL changes a player who is no longer
        // logged in, and the login below reads the result.
        await using (var first = await TestClient.LoginAsync(server.Port, device)) id = first.Id;
        await server.SeedAsync(sql, ("$id", long.Parse(id)));
        return await TestClient.LoginAsync(server.Port, device);
    }

    [Fact]
    public async Task A_class_change_costs_more_each_time_and_a_switch_back_is_free_and_kept()
    {
        await using var server = await TestServer.StartAsync();
        await using (var poor = await TestClient.LoginAsync(server.Port, "dev-poor"))
        {
            await poor.SendAsync("chang_zhiye", "1", "");
            await poor.SendAsync("zhiye_change", "");
            Assert.Equal([["xinxi", "金币不足,需要20000金币"], ["xinxi", "还没有转换过职业"]], await poor.SyncAsync());
        }
        var client = await SeededAsync(server, "dev-class", "UPDATE players SET gold = 100000 WHERE id = $id");

        await client.SendAsync("chang_zhiye", "0", "");
        await client.SendAsync("chang_zhiye", "3", "");
        await client.SendAsync("chang_zhiye", "1", "");
        await client.SendAsync("chang_zhiye", "2", "");
        Assert.Equal([
            ["xinxi", "已经是该职业"], ["xinxi", "数值超出范围"],
            ["chang_zhiye", "1"], ["gengxin_jinbi", "80000"], ["wode_cheng_get", "0"],
            ["chang_zhiye", "2"], ["gengxin_jinbi", "40000"], ["wode_cheng_get", "0"],
        ], await client.SyncAsync());
        Assert.Contains(server.LogLines, l => l.Contains("no such class"));

        await client.SendAsync("zhiye_change", "");
        await client.SendAsync("zhiye_change", "");
        await client.SendAsync("zhiye_change", "");
        await client.SendAsync("chang_zhiye", "0", "");
        Assert.Equal([
            ["chang_zhiye", "1"], ["wode_cheng_get", "0"], ["chang_zhiye", "2"], ["wode_cheng_get", "0"],
            ["chang_zhiye", "1"], ["wode_cheng_get", "0"], ["xinxi", "金币不足,需要60000金币"],
        ], await client.SyncAsync());
        await client.SendAsync("shezhi_get", "");
        Assert.Equal(["shezhi_get", "2"], await client.ExpectAsync("shezhi_get"));
        await client.DisposeAsync();

        await server.RestartAsync();
        await using var again = await TestClient.LoginAsync(server.Port, "dev-class");
        Assert.Equal("40000", again.LoginFields[7]);
        await again.SendAsync("zhiye_change", "");
        await again.SendAsync("shezhi_get", "");
        Assert.Equal([["chang_zhiye", "2"], ["wode_cheng_get", "0"], ["shezhi_get", "2"]], await again.CollectUntilAsync("shezhi_get"));
    }

    [Fact]
    public async Task Every_login_tells_the_class_just_before_the_login_reply()
    {
        await using var server = await TestServer.StartAsync();
        // A bare connection with a hand-built login is used so that messages sent ahead of the
        // login reply can be seen.
        await using (var fresh = await TestClient.ConnectAsync(server.Port))
        {
            await fresh.SendRawAsync(Protocol.Command.BuildLogin(false, "dev-told"));
            Assert.Equal(["chang_zhiye", "login"], (await fresh.CollectUntilAsync("login")).Select(f => f[0]));
        }
        // Stores class 2 and closes the session at once, leaving the value to be told to the next
        // connection.
        await using (await SeededAsync(server, "dev-told", "UPDATE progression SET class = 2 WHERE player_id = $id")) { }
        await using var again = await TestClient.ConnectAsync(server.Port);
        await again.SendRawAsync(Protocol.Command.BuildLogin(true, "dev-told"));
        var replies = await again.CollectUntilAsync("login");
        Assert.Equal(["chang_zhiye", "2"], replies[0]);
        // Exactly two messages: nothing else comes before the login reply, and the class is told
        // once.
        Assert.Equal(2, replies.Count);
    }

    [Fact]
    public async Task Rebirth_needs_its_level_then_starts_again_at_level_one_a_little_stronger()
    {
        await using var server = await TestServer.StartAsync();
        // Level 100 is exactly the first threshold, and the leftover experience is there to show
        // whether it is carried through the rebirth.
        var client = await SeededAsync(server, "dev-rebirth", "UPDATE players SET level = 100, exp = 1234 WHERE id = $id");
        await using (var young = await TestClient.LoginAsync(server.Port, "dev-young"))
        {
            await young.SendAsync("zhuansheng", "", "");
            Assert.Equal([["xinxi", "等级达到100级才能转生"]], await young.SyncAsync());
        }

        await client.SendAsync("zhuansheng", "", "");
        var replies = await client.SyncAsync();
        Assert.Equal(["zhuansheng"], replies[0]);
        // Level 1 with one rebirth: hp 150, atk 20 and def 10 grow by a tenth.
        Assert.Equal(["get_shuxing", "15[165[22[11"], replies[1]);
        Assert.Equal(["shuxing1", "15[165[22[11[10[5[150[5[5[5"], replies[2]);
        Assert.Equal("zhuxian", replies[3][0]);
        Assert.Equal(4, replies.Count);

        // The second rebirth asks for level 120, so the threshold has risen by 20 after the first.
        await client.SendAsync("zhuansheng", "", "");
        Assert.Equal([["xinxi", "等级达到120级才能转生"]], await client.SyncAsync());
        // The battle reports level 1, so the 1234 experience from before did not lift the player
        // again.
        var battle = await Play.BattleAsync(client, server.Time);
        Assert.Equal("1", battle.Result[3]);
        await client.DisposeAsync();

        await using var again = await TestClient.LoginAsync(server.Port, "dev-rebirth");
        Assert.Equal("1", again.LoginFields[3]);
        // The tenth gained by the rebirth is still there after a fresh login, with hp at 165 and
        // not 150.
        Assert.Equal("15[165[22[11[10[5[150[5[5[5", again.LoginFields[6]);
    }

    [Fact]
    public async Task A_revive_scroll_saves_the_player_once_a_battle_until_none_is_left()
    {
        await using var server = await TestServer.StartAsync();
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-revive")) id = first.Id;
        // The strongest difficulty: the monster kills a level-1 player long before it falls.
        await server.SeedAsync("""
            UPDATE combat SET difficulty = 5 WHERE player_id = $id;
            INSERT INTO items (id, player_id, wid, count, jiage) VALUES (900001, $id, 10, 2, 0);
            """, ("$id", long.Parse(id)));
        await using var client = await TestClient.LoginAsync(server.Port, "dev-revive");

        for (int scrolls = 2; scrolls >= 0; scrolls--)
        {
            var played = await Play.BattleAsync(client, server.Time);
            int battle = played.All.FindIndex(m => m[0] == "battle");
            var deaths = Deaths(played.Lines);
            Assert.StartsWith("败给了", played.Result[1]);
            Assert.Equal(played.Lines.Length - 1, deaths[^1].i);
            if (scrolls > 0)
            {
                Assert.Equal(["chongsheng_xh"], played.All[battle + 1]);
                Assert.Equal(2, deaths.Count);
                // Standing up again: the player's next line starts from full health.
                var next = played.Lines.Skip(deaths[0].i + 1).Select(l => l.Split(']')).First(f => f[0] == "a");
                Assert.Equal("1.00", next[2]);
            }
            else
            {
                Assert.DoesNotContain(played.All, m => m[0] == "chongsheng_xh");
                Assert.Single(deaths);
            }
        }
        await client.SendAsync("login_get", "", "");
        Assert.Equal(["getwupin", "900001[10[0"], await client.ExpectAsync("getwupin"));
    }

    // A bar shows hundredths rounded down, so a player left with under 1 % also shows 0.00: it
    // died only where the battle ends there or the next line shows it standing again.
    private static List<(string[] f, int i)> Deaths(string[] lines)
    {
        var fields = lines.Select(line => line.Split(']')).ToArray();
        static string PlayerHealth(string[] f) => f[0] == "a" ? f[2] : f[3];
        return fields.Select((f, i) => (f, i))
            .Where(l => l.f[0] == "b" && l.f[3] == "0.00" && (l.i == fields.Length - 1 || PlayerHealth(fields[l.i + 1]) != "0.00"))
            .ToList();
    }

    [Fact]
    public async Task A_database_from_before_classes_and_rebirths_is_migrated_with_their_start_values()
    {
        await using var server = await TestServer.StartAsync();
        // The running server's file is swapped for one with an older layout, holding a level 100
        // player and nothing about rebirths.
        await server.ReplaceDatabaseAsync(path => WideDatabase.Create(path, 1, """
            INSERT INTO players (id, device, name, level, exp, gold, rage, difficulty, monster_choice, recycle, arena,
                                 class_state, quest_step, quest_progress, wins, losses, enhance, last_active_ms)
            VALUES (10001, 'dev-old', '侠客10001', 100, 0, 100, 0, 0, -1, '0,0,0', 0, 0, 0, 0, 0, 0, '0,0,0,0,0,0,0,0,0,0', 1767254400000);
            """));
        await using var client = await TestClient.LoginAsync(server.Port, "dev-old");
        Assert.Equal("100", client.LoginFields[3]);
        // No class has been changed yet, and the rebirth is granted at level 100 where a second
        // one would ask 120, so the migrated player starts with zero rebirths.
        await client.SendAsync("zhiye_change", "");
        await client.SendAsync("zhuansheng", "", "");
        var replies = await client.SyncAsync();
        Assert.Equal([["xinxi", "还没有转换过职业"], ["zhuansheng"]], replies[..2]);
    }
}
