namespace Xiake.Game.Platform.Sdk;

/// <summary>
/// The game-platform account SDK. Each call answers once, later, on the main thread: a result
/// with a value, or with the failure (an <see cref="AccountSdkException"/> when the SDK itself refused).
/// </summary>
public interface IAccountSdk
{
    void Init(string clientId);
    void Login(Action<SdkResult<AccessToken>> done);
    void FetchProfile(Action<SdkResult<AccountProfile>> done);
}

public sealed record AccessToken(string Value);

public sealed record AccountProfile(string OpenId, string Name);

/// <summary>The SDK's own error: a numeric code and a message (which may be missing).</summary>
public sealed class AccountSdkException(int code, string? sdkMessage)
    : Exception($"account SDK error {code}: {sdkMessage}")
{
    public int Code { get; } = code;
    public string? SdkMessage { get; } = sdkMessage;
}

public readonly record struct SdkResult<T>(T? Value, Exception? Error) where T : class
{
    public bool Succeeded => Error == null && Value != null;
    public static SdkResult<T> Ok(T value) => new(value, null);
    public static SdkResult<T> Fail(Exception error) => new(null, error);
}
