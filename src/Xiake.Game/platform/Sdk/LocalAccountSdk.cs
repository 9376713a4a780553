namespace Xiake.Game.Platform.Sdk;

/// <summary>
/// A stand-in for the account SDK that needs no network: it answers on the next frame with the
/// outcome it was set up with (success by default).
/// </summary>
public sealed class LocalAccountSdk(Action<Action> postToMainThread, string openId = "local-player") : IAccountSdk
{
    public string? ClientId { get; private set; }
    public string OpenId { get; set; } = openId;

    /// <summary>When set, the login answers with this failure.</summary>
    public Exception? LoginFailure { get; set; }

    /// <summary>When set, the profile fetch answers with this failure.</summary>
    public Exception? ProfileFailure { get; set; }

    public int LoginCalls { get; private set; }

    public void Init(string clientId) => ClientId = clientId;

    public void Login(Action<SdkResult<AccessToken>> done)
    {
        LoginCalls++;
        var result = LoginFailure is { } failure
            ? SdkResult<AccessToken>.Fail(failure)
            : SdkResult<AccessToken>.Ok(new AccessToken(Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16))));
        postToMainThread(() => done(result));
    }

    public void FetchProfile(Action<SdkResult<AccountProfile>> done)
    {
        var result = ProfileFailure is { } failure
            ? SdkResult<AccountProfile>.Fail(failure)
            : SdkResult<AccountProfile>.Ok(new AccountProfile(OpenId, "local"));
        postToMainThread(() => done(result));
    }
}
