/*
 * Plays the alliance commands and sneak attacks through real client connections: donation, salary,
 * side battles and their daily counts. Each test starts its own server, creates players by logging
 * in, which numbers them from 10001, and changes their rows with SeedAsync before logging in again
 * to play with the new values. Time moves only by server.Time.Advance, which passes both the
 * replay wait and the change of day.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Social;

public class AllianceTests
{
    // Longer than any battle's replay: the next battle is not refused as busy.
    private static readonly TimeSpan ReplayWatched = TimeSpan.FromMinutes(5);

    /// <summary>
    /// UTC fixes where the day and nine o'clock fall, and the seeded Random makes battles repeat.
    /// </summary>
    private static Task<TestServer> StartAsync() => TestServer.StartAsync(o => o with { TimeZone = TimeZoneInfo.Utc, Random = new Random(7) });

    [Fact]
    public async Task The_salary_comes_once_a_day_after_nine_in_the_evening_as_mail()
    {
        await using var server = await StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-a");
        // The row exists only since the first login; the login after the seed is the one that
        // plays with 5000 gold.
        await server.SeedAsync("UPDATE players SET gold = 5000 WHERE id = 10001");
        await using var member = await TestClient.LoginAsync(server.Port, "dev-a");
        await member.SendAsync("juan_gong", "");
        // The donation costs 1000 of the 5000 gold.
        Assert.Equal([["juan_gong"], ["gengxin_jinbi", "4000"]], await member.SyncAsync());

        // The clock starts at 08:00.
        await member.SendAsync("fagongzi", "");
        Assert.Equal([["xinxi", "每晚9点后才能领取工资"]], await member.SyncAsync());
        // 08:00 plus 13 hours is exactly 21:00, so the ninth hour itself already counts.
        server.Time.Advance(TimeSpan.FromHours(13));
        await member.SendAsync("fagongzi", "");
        Assert.Equal([["fagongzi"]], await member.SyncAsync());
        await member.SendAsync("fagongzi", "");
        Assert.Equal([["xinxi", "今天已经领过工资了"]], await member.SyncAsync());
        await member.SendAsync("youjian_get", "");
        // The salary is not added to the gold directly; the fagongzi reply carries no amount and
        // the 100 gold wait in the mail.
        Assert.Contains("1^联盟工资:金币100", await member.ExpectAsync("youjian_get"));

        server.Time.Advance(TimeSpan.FromDays(1));
        await member.SendAsync("fagongzi", "");
        Assert.Equal([["fagongzi"]], await member.SyncAsync());
    }

    [Fact]
    public async Task An_alliance_battle_replays_and_raises_the_sides_score_the_free_count_then_the_fee()
    {
        await using var server = await StartAsync();
        // Odd ids are the demon side, even ids the god side.
        await (await TestClient.LoginAsync(server.Port, "dev-demon")).DisposeAsync();
        await using var god = await TestClient.LoginAsync(server.Port, "dev-god");

        // Three battles are free each day; the clock moves on after each so that the next is not
        // refused as busy.
        for (int i = 0; i < 3; i++)
        {
            await god.SendAsync("lm_battle", "1");
            var battle = await god.ExpectAsync("lm_battle");
            Assert.Equal(["1", "0", "侠客10001"], battle[2..5]);
            server.Time.Advance(ReplayWatched);
        }
        await god.SendAsync("lianmeng_battle_chushi", "");
        var page = await god.ExpectAsync("lianmeng_battle_chushi");
        Assert.Equal("0", page[3]);
        int points = int.Parse(page[2]);
        // Three battles bring 9 to 15 points together, so 3 to 5 each on average.
        Assert.InRange(points, 9, 15);
        // The god side's score equals this player's points, as nobody else fought for it, and the
        // demon side stays at 0.
        Assert.Equal(points + "[0", page[1]);

        // The free battles are used up, so the fourth asks for the fee, which this player cannot
        // pay.
        await god.SendAsync("lm_battle", "0");
        Assert.Equal([["xinxi", "金币不足,需要10000金币"]], await god.SyncAsync());
        // An argument out of range is reported as such even though the gold is short too, so the
        // range is checked first.
        await god.SendAsync("lm_battle", "3");
        Assert.Equal([["xinxi", "数值超出范围"]], await god.SyncAsync());
    }

    [Fact]
    public async Task Donating_equipment_when_nothing_qualifies_is_a_toast_not_a_success()
    {
        await using var server = await StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-a");
        await client.SendAsync("juanXian_send", "0", "");
        Assert.Equal([["xinxi", "没有可以捐献的装备"]], await client.SyncAsync());
    }

    [Fact]
    public async Task A_sneak_attack_counts_deaths_a_day_and_tells_the_target()
    {
        await using var server = await StartAsync();
        await using var target = await TestClient.LoginAsync(server.Port, "dev-target");
        await using var attacker = await TestClient.LoginAsync(server.Port, "dev-attacker");
        // Level 100 makes the attacker win each time, and the target's 50000 gold is what the loot
        // is reckoned from.
        await server.SeedAsync("UPDATE players SET level = 100, gold = 100000 WHERE id = 10002; UPDATE players SET gold = 50000 WHERE id = 10001");
        await using var victim = await TestClient.LoginAsync(server.Port, "dev-target");
        await using var strong = await TestClient.LoginAsync(server.Port, "dev-attacker");

        // Each win takes 1% of what the target holds then.
        foreach (int loot in new[] { 500, 495, 490 })
        {
            await strong.SendAsync("touxi", "10001");
            var fight = await strong.ExpectAsync("touxi");
            Assert.Equal(["0", "金币+" + loot], fight[5..7]);
            Assert.Equal(["xinxi", "你被侠客10002偷袭了,损失金币" + loot], await victim.ExpectAsync("xinxi"));
            server.Time.Advance(ReplayWatched);
        }
        // Clears the messages left over from the last fight, so the next SyncAsync holds only the
        // refusal.
        await strong.SyncAsync();
        await strong.SendAsync("touxi", "10001");
        // The replay wait has passed by now, so it is the day's count that refuses.
        Assert.Equal([["xinxi", "该玩家今天已经被偷袭3次了"]], await strong.SyncAsync());
        await strong.SendAsync("wanjia_get", "0");
        Assert.Equal(["wanjia_get", "侠客10001[10001[3"], await strong.ExpectAsync("wanjia_get"));
        await strong.SendAsync("touxi", "10002");
        Assert.Equal([["xinxi", "不能偷袭自己"]], await strong.SyncAsync());

        // The deaths are counted by day: the list shows 0 again without any further attack.
        server.Time.Advance(TimeSpan.FromDays(1));
        await strong.SendAsync("wanjia_get", "0");
        Assert.Equal(["wanjia_get", "侠客10001[10001[0"], await strong.ExpectAsync("wanjia_get"));
    }

    [Theory]
    [InlineData("touxi", "10001")]
    [InlineData("lm_battle", "0")]
    public async Task A_sneak_attack_or_alliance_battle_waits_for_the_last_replay_and_starts_one_of_its_own(string command, string argument)
    {
        await using var server = await StartAsync();
        await (await TestClient.LoginAsync(server.Port, "dev-demon")).DisposeAsync();
        // Gives a battle something to change, the target's gold and the sender's strength, so that
        // an unchanged state below means that none was fought.
        await server.SeedAsync("UPDATE players SET level = 100 WHERE id = 10002; UPDATE players SET gold = 100000 WHERE id = 10001");
        await using var god = await TestClient.LoginAsync(server.Port, "dev-god");
        // Gathers what either command could alter, the sender's gold, battles and points and the
        // target's deaths, into one string that can be compared before and after.
        const string state = "SELECT printf('%d %d %d %d', p.gold, s.battles_today, s.points, d.deaths_today) FROM players p JOIN social s ON s.player_id = p.id, social d WHERE p.id = 10002 AND d.player_id = 10001";

        // The arena's replay holds the sender, and the battle it holds answers busy and changes nothing.
        await god.SendAsync("pipei_battle", "");
        await god.ExpectAsync("pk_battle");
        // Waits until the arena battle is dealt with, so its own changes are already part of the
        // state read next.
        await god.SyncAsync();
        string before = (string)WideDatabase.Scalar(server.DatabasePath, state)!;
        await god.SendAsync(command, argument);
        Assert.Equal([["xinxi", "战斗还没有结束"]], await god.SyncAsync());
        Assert.Equal(before, WideDatabase.Scalar(server.DatabasePath, state));

        // Once watched, it is fought, and its own replay holds the arena back.
        server.Time.Advance(ReplayWatched);
        await god.SendAsync(command, argument);
        await god.ExpectAsync(command);
        await god.SyncAsync();
        // The wait works both ways: the replay just started now refuses the arena.
        await god.SendAsync("pipei_battle", "");
        Assert.Equal([["xinxi", "战斗还没有结束"]], await god.SyncAsync());
    }
}
