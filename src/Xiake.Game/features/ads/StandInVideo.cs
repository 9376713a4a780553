using Xiake.Game.Platform;
using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Features.Ads;

/// <summary>Plays stand-in videos on the fixed tick: the overlay counts down, then the video is finished once.</summary>
public sealed class StandInVideo(VideoStandInPanel panel) : IFixedTick, IVideoScreen
{
    private const int TicksPerSecond = 50;

    private LocalRewardVideoAd? playing;
    private int ticksLeft;

    public void Play(LocalRewardVideoAd ad, TimeSpan wait)
    {
        playing = ad;
        ticksLeft = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds * TicksPerSecond));
        ShowCountdown();
        panel.Panel.SetShown(true);
    }

    public void FixedTick()
    {
        if (playing is null || ticksLeft == 0) return;
        ticksLeft--;
        ShowCountdown();
        if (ticksLeft == 0) playing.Finish();
    }

    /// <summary>The close button: early, the video ends without its reward.</summary>
    public void Close()
    {
        panel.Panel.SetShown(false);
        var ad = playing;
        playing = null;
        ad?.Close();
    }

    private void ShowCountdown() => panel.Countdown.Content = ticksLeft > 0
        ? "剩余" + (ticksLeft + TicksPerSecond - 1) / TicksPerSecond + "秒"
        : "奖励已发放,可以关闭";
}
