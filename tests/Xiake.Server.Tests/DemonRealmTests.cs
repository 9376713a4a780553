/*
 * Covers the demon realm's rooms, floors and clearance reward, and the world boss that comes on
 * the clock. Clients send commands and read both direct answers and messages pushed because of
 * another player or the time. Where a test needs a high level or many battles, a first login
 * creates the player, SeedAsync changes the rows, and a second login plays on them. The world boss
 * test moves the server's own clock instead of waiting.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class DemonRealmTests
{
    /// <summary>
    /// A player outside a room gets mojieBoss_get_n with the list of rooms; a member gets
    /// mojieBoss_get_y with the boss level and then the names, owner first. Expecting each message
    /// in turn on both clients checks that a change by one reaches the other.
    /// </summary>
    [Fact]
    public async Task Rooms_are_created_joined_and_left_and_every_member_and_watcher_sees_the_change()
    {
        await using var server = await TestServer.StartAsync();
        await using var owner = await TestClient.LoginAsync(server.Port, "room-owner");
        await using var guest = await TestClient.LoginAsync(server.Port, "room-guest");
        await guest.SendAsync("mojieBoss_get", "", "");
        Assert.Equal(["mojieBoss_get_n"], await guest.ExpectAsync("mojieBoss_get_n"));
        Assert.Equal(["mojie_jindu", "0", "0", "0"], await guest.ExpectAsync("mojie_jindu"));

        await owner.SendAsync("mojie_cjroom", "");
        Assert.Equal(["mojieBoss_get_y", "1", "侠客" + owner.Id], await owner.ExpectAsync("mojieBoss_get_y"));
        // The guest sent nothing since its first query: the new list is pushed to it.
        Assert.Equal(["mojieBoss_get_n", "侠客" + owner.Id + "[1"], await guest.ExpectAsync("mojieBoss_get_n"));

        await guest.SendAsync("jinru_mjroom", "1");
        Assert.Equal(["mojieBoss_get_y", "1", "侠客" + owner.Id, "侠客" + guest.Id], await guest.ExpectAsync("mojieBoss_get_y"));
        Assert.Equal(["mojieBoss_get_y", "1", "侠客" + owner.Id, "侠客" + guest.Id], await owner.ExpectAsync("mojieBoss_get_y"));

        await guest.SendAsync("send_mjlevel", "5");
        Assert.Equal(["xinxi", "只有房主可以设置"], await guest.ExpectAsync("xinxi"));
        await owner.SendAsync("send_mjlevel", "5");
        Assert.Equal(["send_mjlevel", "5"], await owner.ExpectAsync("send_mjlevel"));
        // The owner gets a short echo of the level, while the other member gets the whole room
        // again.
        Assert.Equal(["mojieBoss_get_y", "5", "侠客" + owner.Id, "侠客" + guest.Id], await guest.ExpectAsync("mojieBoss_get_y"));

        // The owner leaves: the guest owns the room now, and the owner sees the list.
        await owner.SendAsync("tuichu_cjroom", "");
        Assert.Equal(["mojieBoss_get_n", "侠客" + guest.Id + "[1"], await owner.ExpectAsync("mojieBoss_get_n"));
        // The level of 5 set by the first owner survives the change of owner.
        Assert.Equal(["mojieBoss_get_y", "5", "侠客" + guest.Id], await guest.ExpectAsync("mojieBoss_get_y"));
    }

    [Fact]
    public async Task A_member_that_disconnects_leaves_its_room()
    {
        await using var server = await TestServer.StartAsync();
        await using var owner = await TestClient.LoginAsync(server.Port, "dc-owner");
        await owner.SendAsync("mojie_cjroom", "");
        await owner.ExpectAsync("mojieBoss_get_y");
        await using (var guest = await TestClient.LoginAsync(server.Port, "dc-guest"))
        {
            await guest.SendAsync("jinru_mjroom", "1");
            // The message about the join is read here, so the next one the owner gets is about the
            // guest leaving. The guest sends no leave command: closing its connection is enough.
            await owner.ExpectAsync("mojieBoss_get_y");
        }
        Assert.Equal(["mojieBoss_get_y", "1", "侠客" + owner.Id], await owner.ExpectAsync("mojieBoss_get_y"));
    }

    /// <summary>
    /// The forms "+1" and " 5" would pass .NET's default integer parsing, yet both are refused as
    /// bad numbers. A level of 0 is reported as out of range while a valid 5 meets the owner check,
    /// so for send_mjlevel the number is judged before the ownership.
    /// </summary>
    [Theory]
    [InlineData("jinru_mjroom", "9", "房间不存在")]
    [InlineData("jinru_mjroom", "+1", "房间不存在")]
    [InlineData("tuichu_cjroom", "", "你不在房间里")]
    [InlineData("send_mjlevel", "0", "boss等级必须在1到1000之间")]
    [InlineData("send_mjlevel", " 5", "boss等级必须在1到1000之间")]
    [InlineData("send_mjlevel", "5", "只有房主可以设置")]
    [InlineData("mojiebat", "", "只有房主可以开始战斗")]
    [InlineData("tongguan", "", "通关后才能领取")]
    public async Task Room_and_realm_commands_out_of_place_are_refused(string key, string arg, string toast)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "refused");
        // tongguan is sent with two empty arguments, the others with one, so the arg given in its
        // row is not used.
        await client.SendAsync(key, key == "tongguan" ? ["", ""] : [arg]);
        Assert.Equal(["xinxi", toast], await client.ExpectAsync("xinxi"));
    }

    [Fact]
    public async Task Floors_are_fought_in_order_and_counted_and_the_boss_level_grows_by_ten()
    {
        await using var server = await TestServer.StartAsync();
        await using (await TestClient.LoginAsync(server.Port, "floors")) { }
        // The level is raised between two logins, so the session that fights starts with it.
        await server.SeedAsync("UPDATE players SET level = 250 WHERE device = 'floors'");
        await using var client = await TestClient.LoginAsync(server.Port, "floors");
        await client.SendAsync("mojie_battle_fun", "11", "");
        // Boss levels are 10 times the floor number plus one, counting floors from 0: floor 11
        // gives 120, and floor 0 below gives 10.
        Assert.Equal(["mojie_battle_fun", "120"], await client.ExpectAsync("mojie_battle_fun"));
        await client.SendAsync("mojie_battle", "1", "");
        Assert.Equal(["xinxi", "请先击败上一层"], await client.ExpectAsync("xinxi"));
        await client.SendAsync("mojie_battle", "0", "");
        var battle = await client.ExpectAsync("mojie_battle");
        Assert.Equal(["10", "1", "魔界Boss", "0", "金币:1000,能量:2000,元宝:300,宠物碎片:100"], battle[2..]);
        // Only the last six characters of the item are compared; their 100 matches the 100
        // fragments in the battle's reward text.
        Assert.Equal("11[100", (await client.ExpectAsync("wupin_add"))[1][^6..]);
        // The fields are floors beaten, battles fought and whether the clearance reward was
        // claimed.
        Assert.Equal(["mojie_jindu", "1", "1", "0"], await client.ExpectAsync("mojie_jindu"));
        // Without a pet the energy is kept for it.
        Assert.Equal(2000L, WideDatabase.Scalar(server.DatabasePath, "SELECT energy FROM pets"));
    }

    [Fact]
    public async Task The_clearance_pays_by_battles_once_in_64_bits_capped()
    {
        await using var server = await TestServer.StartAsync();
        await using (await TestClient.LoginAsync(server.Port, "cleared")) { }
        // An UPDATE changes only rows that exist, so the login before it has to come first.
        await server.SeedAsync("UPDATE demon_realm SET floors = 100, battles = 60000 WHERE player_id = (SELECT id FROM players WHERE device = 'cleared')");
        await using var client = await TestClient.LoginAsync(server.Port, "cleared");
        await client.SendAsync("tongguan", "", "");
        Assert.Equal(["xinxi", "领取成功"], await client.ExpectAsync("xinxi"));
        // With 60000 battles the gold and the pet energy reach the 32-bit limit and stop at
        // 2147483647 instead of wrapping round. The 24000000 below is 400 for each battle and
        // stays under the limit.
        Assert.Equal(["gengxin_jinbi", int.MaxValue.ToString()], await client.ExpectAsync("gengxin_jinbi"));
        Assert.Equal(["gengxin_vevivibi", "24000000"], await client.ExpectAsync("gengxin_vevivibi"));
        Assert.Equal("24000000", (await client.ExpectAsync("wupin_add"))[2]);
        Assert.Equal(["mojie_jindu", "100", "60000", "1"], await client.ExpectAsync("mojie_jindu"));
        Assert.Equal((long)int.MaxValue, WideDatabase.Scalar(server.DatabasePath, "SELECT energy FROM pets"));
        // The claim set the last progress field to 1, so a second one pays nothing.
        await client.SendAsync("tongguan", "", "");
        Assert.Equal(["xinxi", "已经领取过了"], await client.ExpectAsync("xinxi"));
    }

    [Fact]
    public async Task The_world_boss_comes_on_the_clock_to_every_logged_in_player_and_its_timer_counts_to_it()
    {
        // Arrivals are counted within the day, so the zone is fixed to UTC to keep the numbers the
        // same on any machine.
        await using var server = await TestServer.StartAsync(o => o with
        {
            TimeZone = TimeZoneInfo.Utc,
            WorldBossInterval = TimeSpan.FromMinutes(30),
            WorldCheckPeriod = TimeSpan.FromMilliseconds(20),
        });
        await using var first = await TestClient.LoginAsync(server.Port, "boss-a");
        await using var second = await TestClient.LoginAsync(server.Port, "boss-b");
        // 08:00 UTC: the next arrival is the day's 17th, at 08:30.
        await first.SendAsync("bossT_send", "");
        // The 17th arrival has level 10 times 18, which is 180, and 1800 is the seconds left until
        // 08:30.
        Assert.Equal(["bossT_send", "180", "1800"], await first.ExpectAsync("bossT_send"));

        server.Time.Advance(TimeSpan.FromMinutes(30));
        // Neither client asks for this battle; the clock alone sends it to both.
        foreach (var client in new[] { first, second })
        {
            var battle = await client.ExpectAsync("boss_fasong");
            Assert.Equal(["180", "1", "世界Boss"], battle[2..5]);
            Assert.StartsWith("金币:", battle[6]);
        }
        await first.SendAsync("bossT_send", "");
        // At 08:30 the timer already points to the 18th arrival, at 09:00: level 190, again 1800
        // seconds away.
        Assert.Equal(["bossT_send", "190", "1800"], await first.ExpectAsync("bossT_send"));
    }
}
