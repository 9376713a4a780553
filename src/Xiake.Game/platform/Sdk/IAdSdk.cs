namespace Xiake.Game.Platform.Sdk;

/// <summary>The advertising SDK with rewarded videos; its callbacks arrive on the main thread when asked to.</summary>
public interface IAdSdk
{
    /// <summary>Starts the SDK; the callback gets a success flag and a message.</summary>
    void Init(Action<bool, string> done);

    IAdNative CreateAdNative();

    /// <summary>Asks the player for what the SDK needs, if anything.</summary>
    void RequestPermissionIfNecessary();
}

/// <summary>The SDK's ad-loading service.</summary>
public interface IAdNative
{
    void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread);
}

/// <summary>What one load asks for.</summary>
public sealed record AdSlot(string CodeId, bool SupportDeepLink, int ImageWidth, int ImageHeight, string UserId, string MediaExtra, bool Horizontal);

public interface IRewardVideoAdListener
{
    void OnError(int code, string message);
    void OnRewardVideoAdLoad(IRewardVideoAd ad);
    void OnRewardVideoCached();
}

/// <summary>A loaded rewarded video.</summary>
public interface IRewardVideoAd
{
    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread);
    void ShowRewardVideoAd();
    void Dispose();
}

/// <summary>What happens to a video being shown.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();
    void OnAdClose();
    void OnVideoComplete();
    void OnVideoError();
    void OnRewardVerify(bool verified, int amount, string name, int type, float propose);
    void OnRewardArrived(bool valid, int type, string? extraInfo);
}
