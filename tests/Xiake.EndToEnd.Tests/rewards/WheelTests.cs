using Xiake.Game.Features.Menu;
using static Xiake.EndToEnd.Tests.Rewards.RewardSteps;

namespace Xiake.EndToEnd.Tests.Rewards;

public class WheelTests
{
    // 500 of the wheel's 1000 lands on cell 6, a thousand gold: no 元宝 comes back with the prize.
    private const int Roll = 500, Cell = 6;

    /// <summary>Seeded dice for the battles; the wheel's roll, the only one of 1000, is fixed.</summary>
    private sealed class WheelDice() : Random(7)
    {
        public override int Next(int maxValue) => maxValue == 1000 ? Roll : base.Next(maxValue);
    }

    [Fact]
    public async Task A_draw_costs_its_price_and_the_highlight_stops_on_the_cell_the_server_chose()
    {
        await using var game = await LocalGame.StartAsync("e2e00501", o => o with { Random = new WheelDice() });
        game.UntilLoggedIn();
        RedeemDevelopmentCode(game);
        var wheel = game.Client.view.Wheel;
        game.OpenSystemPage(SystemMenu.Wheel);
        game.FramesUntil(() => wheel.Jackpot.Content == "奖池:100元宝", "the pool");

        game.Platform.Input.TapNode(wheel.DrawButton);
        game.FramesUntil(() => game.Gloab.zhuanpan_int == Cell, "the server's cell");
        Assert.Equal("奖池:102元宝", wheel.Jackpot.Content);
        game.FramesUntil(() => game.Gloab.zhuanpan_int == -1, "the highlight to stop");
        Assert.Equal(190, game.Gloab.vevivibi);
        Assert.Equal(Cell, game.Client.WheelHighlight.Cell);
        Assert.Equal((wheel.Cells[Cell].X, wheel.Cells[Cell].Y), (wheel.Highlight.X, wheel.Highlight.Y));
    }
}
