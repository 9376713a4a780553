using Xiake.Game.Platform;
using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Features.Ads;

/// <summary>Plays stand-in videos on the fixed tick: the overlay counts down, then the video is finished once.</summary>
public sealed class StandInVideo(VideoStandInPanel panel) : IFixedTick, IVideoScreen
{
    private const int TicksPerSecond = EngineLoop.TicksPerSecond;

    private LocalRewardVideoAd? _playing;
    private int _ticksLeft;

    public void Play(LocalRewardVideoAd ad, TimeSpan wait)
    {
        _playing = ad;
        _ticksLeft = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds * TicksPerSecond));
        ShowCountdown();
        panel.Panel.SetShown(true);
    }

    public void FixedTick()
    {
        if (_playing is null || _ticksLeft == 0) return;
        _ticksLeft--;
        // The text changes once a second: it is written only then, not on every tick.
        if (_ticksLeft % TicksPerSecond == 0) ShowCountdown();
        if (_ticksLeft == 0) _playing.Finish();
    }

    /// <summary>The close button: early, the video ends without its reward.</summary>
    public void Close()
    {
        panel.Panel.SetShown(false);
        var ad = _playing;
        _playing = null;
        ad?.Close();
    }

    private void ShowCountdown() => panel.Countdown.Content = _ticksLeft > 0
        ? "剩余" + (_ticksLeft + TicksPerSecond - 1) / TicksPerSecond + "秒"
        : "奖励已发放,可以关闭";
}
