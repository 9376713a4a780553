namespace Xiake.Game.Platform.Sdk;

/// <summary>
/// A stand-in for the advertising SDK that needs no network and no permissions: a load succeeds
/// at once, and showing a video hands it to the game's own <see cref="Screen"/>, which waits
/// <see cref="VideoWait"/> and then finishes it (the reward) or lets the player close it early.
/// </summary>
public sealed class LocalAdSdk(Action<Action> postToMainThread) : IAdSdk, IAdNative
{
    /// <summary>How long a stand-in video runs before its reward arrives.</summary>
    public TimeSpan VideoWait { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Where a shown video plays: the game's stand-in overlay.</summary>
    public IVideoScreen? Screen { get; set; }

    public int Loads { get; private set; }

    public void Init(Action<bool, string> done) => postToMainThread(() => done(true, "local ads: no network"));

    public IAdNative CreateAdNative() => this;

    public void RequestPermissionIfNecessary() { }

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread)
    {
        Loads++;
        var ad = new LocalRewardVideoAd(this);
        postToMainThread(() =>
        {
            listener.OnRewardVideoAdLoad(ad);
            listener.OnRewardVideoCached();
        });
    }
}

/// <summary>Plays a stand-in video: calls <see cref="LocalRewardVideoAd.Finish"/> when the wait ends, <see cref="LocalRewardVideoAd.Close"/> when closed.</summary>
public interface IVideoScreen
{
    void Play(LocalRewardVideoAd ad, TimeSpan wait);
}

/// <summary>A stand-in video: its reward arrives at most once, and only if it was played to the end.</summary>
public sealed class LocalRewardVideoAd(LocalAdSdk sdk) : IRewardVideoAd
{
    private IRewardAdInteractionListener? _listener;
    private bool _finished;

    public bool Disposed { get; private set; }

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread) => _listener = listener;

    public void ShowRewardVideoAd()
    {
        if (Disposed) return;
        if (sdk.Screen is not { } screen)
        {
            _listener?.OnVideoError();
            return;
        }
        _listener?.OnAdShow();
        screen.Play(this, sdk.VideoWait);
    }

    /// <summary>The wait is over: the video counts as watched.</summary>
    public void Finish()
    {
        if (_finished || Disposed) return;
        _finished = true;
        _listener?.OnVideoComplete();
        _listener?.OnRewardVerify(true, 1, "金币", 0, 0f);
        _listener?.OnRewardArrived(true, 0, null);
    }

    public void Close() => _listener?.OnAdClose();

    public void Dispose() => Disposed = true;
}
