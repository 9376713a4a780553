using Xiake.Game.Platform;

namespace Xiake.EndToEnd.Tests.Rewards;

/// <summary>The steps the reward pages share: the gift code, the clock.</summary>
internal static class RewardSteps
{
    public const string DevelopmentCode = "XIAKE2026";

    /// <summary>Types the development code on the sign-in page and redeems it; done when its gold has arrived.</summary>
    public static void RedeemDevelopmentCode(LocalGame game)
    {
        game.OpenSystemPage(Game.Features.Menu.SystemMenu.SignIn);
        game.Client.view.SignIn.GiftInput.Text = DevelopmentCode;
        game.Platform.Input.TapNode(game.Client.view.SignIn.RedeemButton);
        game.FramesUntil(() => game.Gloab.vevivibi == 200, "the gift code's 元宝");
    }

    public static ManualClock Clock(LocalGame game) => (ManualClock)game.Platform.Clock;
}
