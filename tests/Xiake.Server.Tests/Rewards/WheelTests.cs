/*
 * Checks the wheel at two depths: the table that turns a roll into a cell, and the paid draw as a
 * client sees it through a running server. The second test hands the server chosen rolls through
 * QueuedDice, so the cells are known beforehand and replies can be compared exactly. Its draws
 * build on each other, because balance and pool carry over.
 */
using Xiake.Server.Rules;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Rewards;

public class WheelTests
{
    /// <summary>
    /// The rolls sit on both sides of a border: 4 still lies in cell 0 and 5 opens cell 1, while
    /// 999 is the last roll below the total of 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(44, 1)]
    [InlineData(45, 2)]
    [InlineData(984, 16)]
    [InlineData(985, 17)]
    [InlineData(999, 17)]
    public void A_roll_lands_on_the_cell_its_weights_cover(int roll, int cell)
    {
        Assert.Equal(1000, Wheel.TotalWeight);
        Assert.Equal(cell, Wheel.CellOf(roll));
    }

    [Fact]
    public async Task A_draw_costs_its_price_fills_the_shared_pool_and_the_pool_cell_pays_it_out_and_starts_again()
    {
        var dice = new QueuedDice();
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-wheel")) id = first.Id;
        await server.SeedAsync("UPDATE players SET rage = 25 WHERE id = $id", ("$id", long.Parse(id)));
        await using var client = await TestClient.LoginAsync(server.Port, "dev-wheel");
        await using var other = await TestClient.LoginAsync(server.Port, "dev-wheel-other");

        // One roll for each draw that is paid for. The refused draw in between must not use one
        // up, or the last draw would not find the 0 that leads to the pool cell.
        dice.Then(5, 999, 0);
        await client.SendAsync("choujiang", "", "");
        await client.SendAsync("choujiang", "", "");
        var replies = await client.SyncAsync();
        Assert.Equal(["choujiang", "1", "奖池:102元宝"], replies[0]);
        Assert.Equal(["gengxin_vevivibi", "15"], replies[1]);
        Assert.Equal(["wupin_add", "wupin_add"], [replies[2][0], replies[5][0]]);
        Assert.Equal(["choujiang", "17", "奖池:104元宝"], replies[3]);
        Assert.Equal(["gengxin_vevivibi", "5"], replies[4]);

        await other.SendAsync("jiangchi_get", "");
        Assert.Equal(["jiangchi_get", "奖池:104元宝"], await other.ExpectAsync("jiangchi_get"));
        await client.SendAsync("choujiang", "", "");
        Assert.Equal([["xinxi", "元宝不足,需要10元宝"]], await client.SyncAsync());

        // The pool outlives the server.
        await server.SeedAsync("UPDATE players SET rage = 10 WHERE id = $id", ("$id", long.Parse(id)));
        await using var lucky = await TestClient.LoginAsync(server.Port, "dev-wheel");
        await lucky.SendAsync("choujiang", "", "");
        // The draw adds its 2 before the payout: 104 + 2 = 106 is paid, and the pool stands at 100
        // again.
        Assert.Equal([["choujiang", "0", "奖池:100元宝"], ["gengxin_vevivibi", "0"], ["gengxin_vevivibi", "106"]], await lucky.SyncAsync());
    }
}
