using System.Globalization;
using Xiake.Game.Features.Ads;
using Xiake.Game.Platform.Sdk;
using Xiake.Game.Tests.Features.Panels;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Ads;

public class AdsTests
{
    /// <summary>
    /// The rows fit a base of 30000 raised by the bonus in percent: 30000 * 1.025 = 30750 for a
    /// bonus of 2.5.
    /// </summary>
    [Theory]
    [InlineData(5, "50", "45000")]
    // The general format with seven digits: the float default would print "32100.002".
    [InlineData(0, "7", "32100")]
    [InlineData(0, "2.5", "30750")]
    public void The_reply_shows_the_reward_times_the_bonus_whatever_the_culture(int level, string bonus, string reward)
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone takes the comma. Parsing the bonus or
        // printing the reward by the current culture could then go wrong.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            using var h = LoggedIn();
            h.Gloab.level = level;
            h.Deliver($"kan_gg|3|10|{bonus}|0");
            Assert.Equal((reward, "3", "10"), (h.Client.view.Ads.Reward.Content, h.Client.view.Ads.Watched.Content, h.Client.view.Ads.Limit.Content));
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread do not run
            // with the comma.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_member_claims_without_a_video_and_its_reply_loads_none()
    {
        using var h = Playing();
        h.Deliver("kan_gg|0|10|50|1");
        Assert.Equal(0, Sdk(h).Loads);
        Assert.Equal(1, h.Gloab.huiyuan);
        h.Client.ggluoji();
        // The first message comes from entering play; the claim follows it directly, with no
        // countdown run.
        Assert.Equal(["weiwancheng_send|" + Tail, "kan_gg|" + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void Without_a_loaded_video_the_watch_button_only_says_so()
    {
        using var h = LoggedIn();
        h.Client.ggluoji();
        Assert.Equal("广告未加载,刷新一下", h.Client.view.Ads.Status.Content);
        Assert.Empty(h.SentBeforeProbe());
    }

    [Fact]
    public void The_stand_in_video_counts_down_and_claims_once_when_the_wait_ends()
    {
        using var h = WithVideoLoaded();
        var overlay = h.Client.view.VideoStandIn;
        h.Client.ggluoji();
        Assert.Equal((1f, "剩余5秒"), (overlay.Panel.Alpha, overlay.Countdown.Content));
        h.Platform.Loop.RunTicks(249);
        Assert.Empty(h.SentBeforeProbe());
        // The wait ends within these ticks and the rest run past it, so a claim repeated on later
        // ticks would show up here.
        h.Platform.Loop.RunTicks(100);
        Assert.Equal(["kan_gg|" + Tail], h.SentBeforeProbe());
        Assert.Equal("奖励已发放,可以关闭", overlay.Countdown.Content);
        h.Platform.Input.TapNode(overlay.Close);
        Assert.Equal(0f, overlay.Panel.Alpha);
        // Closing disposed the video: the next one comes with the next reply.
        h.Client.ggluoji();
        Assert.Equal("广告未加载,刷新一下", h.Client.view.Ads.Status.Content);
    }

    [Theory]
    [InlineData(Closers.OwnButton)]
    [InlineData(Closers.Corner)]
    [InlineData(Closers.Escape)]
    public void Closing_the_stand_in_early_any_way_gives_nothing(string closer)
    {
        using var h = WithVideoLoaded();
        var overlay = h.Client.view.VideoStandIn;
        h.Client.ggluoji();
        h.Platform.Loop.RunTicks(100);
        Closers.Close(h, overlay.Panel, closer, overlay.Close);
        Assert.False(overlay.Panel.IsShown);
        // Far more ticks than the full wait needs: closing must stop the countdown, not just hide
        // it.
        h.Platform.Loop.RunTicks(500);
        Assert.Empty(h.SentBeforeProbe());
    }

    [Fact]
    public void One_video_reporting_its_reward_twice_claims_once_and_an_invalid_reward_never()
    {
        int claims = 0;
        var listener = new RewardListener(_ => { }, _ => { }, () => claims++, () => { });
        // The invalid report comes first to show that it does not use up the one claim the video
        // may make.
        listener.OnRewardArrived(false, 0, null);
        Assert.Equal(0, claims);
        listener.OnRewardArrived(true, 0, null);
        listener.OnRewardArrived(true, 0, null);
        Assert.Equal(1, claims);
    }

    /// <summary>
    /// Leaves a video ready to watch: the reply asks for it and one frame reports it. The check on
    /// sent messages also empties them, so tests see only their own.
    /// </summary>
    private static ChatHarness WithVideoLoaded()
    {
        var h = Playing();
        h.Deliver("kan_gg|0|10|0|0");
        h.Frames(1);
        Assert.Equal("广告就绪:可以观看", h.Client.view.Ads.Status.Content);
        Assert.Equal(["weiwancheng_send|" + Tail], h.SentBeforeProbe());
        return h;
    }

    private static LocalAdSdk Sdk(ChatHarness h) => (LocalAdSdk)h.Platform.Ads;
}
