/*
 * Runs the welfare page, where watching a video, or membership alone, leads to a coin claim.
 * Opening the page shows figures from client state and asks the server for its own; OnAdPage then
 * corrects them, updates gloab.huiyuan and loads an ad for non-members. The loaded ad comes back
 * through the listener callbacks and waits in rewardAd until ggluoji shows it, after which its
 * RewardListener claims through ad_send.
 */
using Xiake.Game.Features.Ads;
using Xiake.Game.Features.Menu;
using Xiake.Game.Platform.Sdk;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The welfare page: rewarded videos through the advertising SDK; members claim without one.
public sealed partial class ChatClient : IRewardVideoAdListener
{
    public const string SlotCode = "900000001";

    /// <summary>Asks the SDK to call back on the main thread.</summary>
    public static bool callbackOnMainThread = true;

    public IRewardVideoAd? rewardAd;
    public IAdNative? adNative;
    private StandInVideo? _standIn;

    internal void RegisterAds() => On(AdPage.Key, AdPage.Parse, OnAdPage);

    internal void BindAds()
    {
        OnSystemPage(SystemMenu.Welfare, () =>
        {
            // Provisional figures for the time until the reply; this reward lacks the bonus, which
            // only OnAdPage receives.
            view.Ads.Watched.Content = gloab.maxJ.ToString();
            view.Ads.Reward.Content = BaseVideoReward().ToString();
            Send(AdPageRequest.Key, AdPageRequest.Args());
        });
        Bind(view.Ads.Watch, ggluoji);
        Bind(view.Ads.Refresh, () => LoadRewardAd(SlotCode));
    }

    // A desktop has no ad network: the stand-in plays its videos in our own overlay.
    internal void AddVideoStandIn()
    {
        if (_platform.Ads is not LocalAdSdk local) return;
        _standIn = _scene.AddComponent(new StandInVideo(view.VideoStandIn));
        local.Screen = _standIn;
        // Every way of closing the overlay ends the video, so a video closed early earns nothing.
        Bind(view.VideoStandIn.Close, _standIn.Close);
        // Close hides this panel itself, so it may run twice for one tap. StandInVideo empties its
        // playing field before closing the ad, so the second run finds null.
        OnClose(view.VideoStandIn.Panel, _standIn.Close);
    }

    private void InitAds() => _platform.Ads.Init((ok, message) => _platform.Log.Info($"ad SDK init: {ok} {message}"));

    public void ggluoji()
    {
        if (gloab.huiyuan <= 0) ShowRewardAd();
        else ad_send();
    }

    public void ShowRewardAd()
    {
        if (rewardAd is { } ad)
        {
            ad.ShowRewardVideoAd();
            return;
        }
        _platform.Log.Error("请先加载广告");
        view.Ads.Status.Content = "广告未加载,刷新一下";
    }

    public void LoadRewardAd(string codeId)
    {
        // The field is emptied before the request, so a tap while nothing is loaded gets the
        // refresh hint instead of a disposed ad.
        rewardAd?.Dispose();
        rewardAd = null;
        var slot = new AdSlot(SlotCode, SupportDeepLink: true, 1080, 1920, "user123", "media_extra", Horizontal: true);
        get_AdNative().LoadRewardVideoAd(slot, this, callbackOnMainThread);
    }

    public void DisposeAds() => rewardAd = null;

    public void ad_send() => Send(ClaimVideoReward.Key, ClaimVideoReward.Args());

    private IAdNative get_AdNative()
    {
        adNative ??= _platform.Ads.CreateAdNative();
        _platform.Ads.RequestPermissionIfNecessary();
        return adNative;
    }

    /// <summary>
    /// Integer division raises the reward once per ten levels: level 9 gives 30000, level 10 gives
    /// 60000, level 25 gives 90000.
    /// </summary>
    private int BaseVideoReward() => gloab.level / 10 * 30000 + 30000;

    private void OnAdPage(AdPage.Message page)
    {
        view.Ads.Watched.Content = page.Watched;
        view.Ads.Limit.Content = page.Limit;
        gloab.huiyuan = page.Member;
        _platform.Log.Info(Wire.ShowFraction(page.Bonus));
        // The bonus is a percentage on top of the base: 100 makes the factor 2, so level 25 shows
        // 180000.
        float factor = page.Bonus / 100 + 1;
        _platform.Log.Info(Wire.ShowFraction(factor));
        view.Ads.Reward.Content = Wire.ShowFraction(factor * BaseVideoReward());
        if (gloab.huiyuan <= 0) LoadRewardAd(SlotCode);
        Send(UnfinishedTasksRequest.Key, UnfinishedTasksRequest.Args());
    }

    void IRewardVideoAdListener.OnError(int code, string message)
    {
        _platform.Log.Error($"OnRewardError: {message}  on main thread: {OnMainThread}");
        if (OnMainThread) view.Ads.Status.Content = "OnRewardError: " + message;
    }

    void IRewardVideoAdListener.OnRewardVideoAdLoad(IRewardVideoAd ad)
    {
        if (!OnMainThread) return;
        // Each ad gets a new listener, whose claimed flag starts false. Closing the video empties
        // rewardAd, so another ad must load before Watch can play again.
        ad.SetRewardAdInteractionListener(new RewardListener(
            text => view.Ads.Status.Content = text, _platform.Log.Info, ad_send,
            () => { rewardAd?.Dispose(); rewardAd = null; }), callbackOnMainThread);
        rewardAd = ad;
    }

    void IRewardVideoAdListener.OnRewardVideoCached()
    {
        if (OnMainThread) view.Ads.Status.Content = "广告就绪:可以观看";
    }

    // The thread this scene runs on; SDK callbacks touch the page only there.
    private readonly int _sceneThreadId = Environment.CurrentManagedThreadId;

    /// <summary>
    /// The id is captured when the client is constructed, so construction has to happen on the
    /// scene's thread or these callbacks would leave the page untouched.
    /// </summary>
    private bool OnMainThread => Environment.CurrentManagedThreadId == _sceneThreadId;
}
