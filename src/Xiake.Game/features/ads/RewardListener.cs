using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Features.Ads;

/// <summary>
/// Listens to one shown video. Its reward is claimed once, however many times the SDK reports it,
/// so that one video never sends two claims.
/// </summary>
public sealed class RewardListener(Action<string> status, Action<string> log, Action claim, Action closed) : IRewardAdInteractionListener
{
    private bool _claimed;

    public void OnAdShow() => Both("rewardVideoAd show");

    public void OnAdClose()
    {
        log("rewardVideoAd close  on main thread: True");
        closed();
    }

    public void OnVideoComplete() => Both("rewardVideoAd complete");

    public void OnVideoError() => Both("rewardVideoAd error");

    public void OnRewardVerify(bool verified, int amount, string name, int type, float propose)
    {
        log($"rewardVideoAd verify:{verified} amount:{amount} name:{name} on main thread: True");
        status($"verify:{verified} amount:{amount} name:{name} rewardType:{type} rewardPropose:{Protocol.Wire.ShowFraction(propose)}");
    }

    public void OnRewardArrived(bool valid, int type, string? extraInfo)
    {
        log($"OnRewardArrived verify:{valid} rewardType:{type} extraInfo:{extraInfo ?? ""} on main thread: True");
        if (!valid || _claimed) return;
        _claimed = true;
        claim();
    }

    private void Both(string text)
    {
        log(text + "  on main thread: True");
        status(text);
    }
}
