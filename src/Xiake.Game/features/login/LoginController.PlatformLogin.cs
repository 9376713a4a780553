using Xiake.Game.App;
using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Features.Login;

// The platform-login path: account SDK login, profile, then the age check when it is switched on.
public sealed partial class LoginController
{
    /// <summary>The login button.</summary>
    public void OnLoginPressed()
    {
        // One sequence at a time: a second press while the SDK is still answering would run
        // the age check twice and load the game scene twice.
        if (!PlatformLoginOn || _signingIn) return;
        _signingIn = true;
        _app.AccountSdk.Init(_app.Options.AccountClientId);
        _app.AccountSdk.Login(OnLogin);
    }

    private void OnLogin(SdkResult<AccessToken> result)
    {
        if (result.Succeeded) StatusLine.Content = "登陆成功";
        else if (result.Error is AccountSdkException sdk)
        {
            Log.Info(string.Format("encounter exception:{0} message:{1}", sdk.Code, sdk.SdkMessage));
            StatusLine.Content = sdk.SdkMessage ?? "";
        }
        _app.AccountSdk.FetchProfile(OnProfile);
    }

    private void OnProfile(SdkResult<AccountProfile> result)
    {
        if (!result.Succeeded)
        {
            _signingIn = false;
            return;
        }
        string openId = result.Value!.OpenId;
        Log.Info(openId);
        StatusLine.Content = "等待实名验证";
        _app.State.tapid = openId;
        if (!AgeCheckOn)
        {
            _app.Platform.Scenes.Load(GameApp.ChatSceneName);
            return;
        }
        var kit = _app.AgeCheck;
        kit.Init(new AgeCheckOptions(_app.Options.AccountClientId, PlayTimeLimit: false, PaymentLimit: false, ShowSwitchAccount: false),
            OnAgeCheckResult, OnAgeCheckException);
        kit.Start(platformLoginUsed: true, _app.State.tapid);
        AgeLimit = kit.CurrentAgeLimit;
        AgeCheckStarted = true;
    }

    /// <summary>The age-verification kit's result.</summary>
    public void OnAgeCheckResult(int code, string message)
    {
        switch (code)
        {
            case AgeCheckCodes.Passed:
                int limit = _app.AgeCheck.CurrentAgeLimit;
                _app.Platform.Scenes.Load(GameApp.ChatSceneName);
                _app.AgeCheck.EnterGame();
                StatusLine.Content = "玩家年龄:" + limit;
                break;
            case AgeCheckCodes.LoggedOut: Refused("退出账号"); break;
            case AgeCheckCodes.SwitchAccount: Refused("点击切换账号按钮"); break;
            case AgeCheckCodes.MinorRefused: Refused("未成年玩家无法进入游戏"); break;
            case AgeCheckCodes.MinorAllowedNotice: Refused("未成年允许游戏弹窗"); break;
            case AgeCheckCodes.WindowClosed: Refused("实名过程中点击了关闭实名窗"); break;
            // A code the game does not know still ends the check: the status stays, the button works again.
            default: _signingIn = false; break;
        }
    }

    /// <summary>The kit failed: the check is over, its message is the status.</summary>
    public void OnAgeCheckException(string message)
    {
        Log.Info("age check failed: " + message);
        Refused(message);
    }

    // The player stays in the login scene and may press the button again.
    private void Refused(string status)
    {
        StatusLine.Content = status;
        _signingIn = false;
    }
}
