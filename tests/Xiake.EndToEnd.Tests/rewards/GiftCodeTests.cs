/*
 * Redeems the development code twice and checks that the second attempt is refused and pays
 * nothing.
 */
using static Xiake.EndToEnd.Tests.Rewards.RewardSteps;

namespace Xiake.EndToEnd.Tests.Rewards;

public class GiftCodeTests
{
    [Fact]
    public async Task The_development_code_is_granted_once_and_refused_the_second_time()
    {
        await using var game = await LocalGame.StartAsync("e2e00201");
        game.UntilLoggedIn();
        RedeemDevelopmentCode(game);
        game.FramesUntil(() => game.Toasts().Contains("礼包领取成功:金币50000,元宝200,黄金点券X10,远古魔晶X5,建造石X2"), "the grant's toast");
        Assert.True(game.Gloab.jinbi >= 50000);

        // Typed in lower case, the code still counts as the one already redeemed.
        game.Client.view.SignIn.GiftInput.Text = "xiake2026";
        game.Platform.Input.TapNode(game.Client.view.SignIn.RedeemButton);
        game.FramesUntil(() => game.Toasts().Contains("该礼包码已经领取过了"), "the refusal of a second redemption");
        // Still 200: a second grant would have made it 400.
        Assert.Equal(200, game.Gloab.vevivibi);
    }
}
