/*
 * Follows a crop from planting to harvest, with the test clock advanced by hours in place of
 * waiting. A farm belongs to a city, so the tests first make a player with stones and found one.
 * The city's level sets the number of plots, and the harvest pays the yield once per plot.
 * zhongzhi takes a crop and a duration, both as positions in drop-down lists, and nongchang_get
 * reports crop, duration, plots and seconds left.
 */
using Xiake.Server.Tests.Support;
using static Xiake.Server.Tests.World.WorldSteps;

namespace Xiake.Server.Tests.World;

public class FarmTests
{
    [Fact]
    public async Task A_crop_ripens_on_the_clock_and_its_harvest_credits_the_yield_of_every_plot()
    {
        await using var server = await TestServer.StartAsync();
        // Three stones cover one founding and two upgrades, which brings the city to level 3.
        await PlayerAsync(server, "dev-farm", stones: 3);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-farm");
        await client.SendAsync("zhongzhi", "0", "0");
        Assert.Equal([["xinxi", "你还没有城镇"]], await client.SyncAsync());
        await FoundAsync(client, "农庄");
        await client.SendAsync("shengji_zhucheng", "");
        await client.SendAsync("shengji_zhucheng", "");
        // Reads away the upgrade replies, so that the next SyncAsync returns only the answers to
        // planting.
        await client.SyncAsync();

        // A city of level 3 farms three plots; wood for 12 hours yields 20000 a plot.
        await client.SendAsync("zhongzhi", "0", "1");
        // 12 hours are 43200 seconds.
        Assert.Equal([["xinxi", "种植成功"], ["nongchang_get", "0", "1", "3", "43200"]], await client.SyncAsync());
        await client.SendAsync("zhongzhi", "1", "0");
        await client.SendAsync("shouhuo", "");
        Assert.Equal([["xinxi", "地里已经种着作物了"], ["xinxi", "作物还没有成熟"]], await client.SyncAsync());

        // Stops 1.5 seconds early. The remaining time must read 2, so it is not cut down to 1.
        server.Time.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1.5));
        await client.SendAsync("nongchang_get", "");
        Assert.Equal(["nongchang_get", "0", "1", "3", "2"], await client.ExpectAsync("nongchang_get"));
        // Reaches exactly 12 hours, so the crop must count as ripe at the limit itself and not
        // only after it.
        server.Time.Advance(TimeSpan.FromSeconds(1.5));
        await client.SendAsync("shouhuo", "");
        var harvest = await client.SyncAsync();
        Assert.Equal(["shouhuo"], harvest[0]);
        // Three plots at 20000 make 60000. After the harvest the farm reads -1 for both crop and
        // time, its empty state.
        Assert.Equal(["wupin_add", "60000"], [harvest[1][0], harvest[1][2]]);
        await client.SendAsync("nongchang_get", "");
        Assert.Equal(["nongchang_get", "-1", "0", "0", "-1"], await client.ExpectAsync("nongchang_get"));

        // 元宝 for 24 hours: 800 a plot, paid as the second currency; the crop outlives a restart.
        await client.SendAsync("zhongzhi", "4", "2");
        await client.SyncAsync();
        await server.RestartAsync();
        await using var again = await TestClient.LoginAsync(server.Port, "dev-farm");
        // The clock moves only after the restart, so the harvest depends on the planting having
        // been stored. It pays 3 * 800 = 2400.
        server.Time.Advance(TimeSpan.FromHours(24));
        await again.SendAsync("shouhuo", "");
        Assert.Equal([["shouhuo"], ["gengxin_vevivibi", "2400"]], await again.SyncAsync());
    }

    /// <summary>
    /// 5 and 3 lie one past the highest crop and duration, 4 and 2; -1 is below the range and x is
    /// no number.
    /// </summary>
    [Theory]
    [InlineData("5", "0")]
    [InlineData("0", "3")]
    [InlineData("-1", "0")]
    [InlineData("x", "0")]
    public async Task A_choice_off_the_drop_downs_plants_nothing(string crop, string duration)
    {
        await using var server = await TestServer.StartAsync();
        await PlayerAsync(server, "dev-farm-bad", stones: 1);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-farm-bad");
        // A city is needed here, because without one the refusal would be about the missing city
        // and not the choice.
        await FoundAsync(client, "农庄");
        await client.SendAsync("zhongzhi", crop, duration);
        await client.SendAsync("nongchang_get", "");
        Assert.Equal([["xinxi", "没有这种作物"], ["nongchang_get", "-1", "0", "0", "-1"]], await client.SyncAsync());
    }
}
