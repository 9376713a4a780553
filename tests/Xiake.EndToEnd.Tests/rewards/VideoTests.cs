/*
 * Watches one video to its end and closes the next one early, then asks the server for the
 * counter, which must stay at 1 throughout. Reopen does the asking, and the clock is moved forward
 * so that the spacing between claims cannot hide a wrong second claim.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Platform.Sdk;
using static Xiake.EndToEnd.Tests.Rewards.RewardSteps;

namespace Xiake.EndToEnd.Tests.Rewards;

public class VideoTests
{
    [Fact]
    public async Task A_video_watched_to_its_end_is_claimed_once_and_one_closed_early_not_at_all()
    {
        await using var game = await LocalGame.StartAsync("e2e00401");
        game.UntilLoggedIn();
        var ads = (LocalAdSdk)game.Platform.Ads;
        ads.VideoWait = TimeSpan.FromSeconds(0.5);
        var page = game.Client.view.Ads;
        var overlay = game.Client.view.VideoStandIn;
        game.OpenSystemPage(SystemMenu.Welfare);
        game.FramesUntil(() => page.Limit.Content == "10" && game.Client.rewardAd is not null, "the welfare page and a video");

        game.Platform.Input.TapNode(page.Watch);
        Assert.True(overlay.Panel.IsShown);
        game.FramesUntil(() => page.Watched.Content == "1", "the claim of the watched video");
        // Past the server's spacing, a second claim of the same video would be granted.
        Clock(game).Advance(TimeSpan.FromSeconds(40));
        // Gives a mistaken second claim time to be sent and answered before the counter is read.
        game.Game.Frames(100);
        game.Platform.Input.TapNode(overlay.Close);
        Assert.False(overlay.Panel.IsShown);
        Reopen(game);

        game.FramesUntil(() => game.Client.rewardAd is not null, "the next video");
        game.Platform.Input.TapNode(page.Watch);
        // Two frames fall short of the half-second VideoWait, so the close below comes before the
        // video's end.
        game.Game.Frames(2);
        game.Platform.Input.TapNode(overlay.Close);
        Clock(game).Advance(TimeSpan.FromSeconds(40));
        game.Game.Frames(100);
        Reopen(game);
        Assert.Equal("1", page.Watched.Content);
    }

    // The page's counter as the server tells it.
    private static void Reopen(LocalGame game)
    {
        var page = game.Client.view.Ads;
        // Blanked first, because the old "10" would satisfy the wait at once and the counter would
        // be read before the new answer.
        page.Limit.Content = "";
        game.OpenSystemPage(SystemMenu.Welfare);
        game.FramesUntil(() => page.Limit.Content == "10", "the welfare page again");
        Assert.Equal("1", page.Watched.Content);
    }
}
