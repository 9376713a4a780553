using Xiake.Server.Rules;

namespace Xiake.Server.Tests.Rules;

public class AuctionRulesTests
{
    // Otherwise a lot won at its opening price and sold to the game makes gold out of nothing.
    [Fact]
    public void No_lot_opens_below_what_its_contents_sell_to_the_game_for()
    {
        Assert.All(AuctionRules.Lots, lot => Assert.True((long)MarketRules.SellPrice(lot.Template) * lot.Count <= lot.Start,
            $"{lot.Name} opens at {lot.Start} and sells for {(long)MarketRules.SellPrice(lot.Template) * lot.Count}"));
    }
}
