namespace Xiake.Game.Platform.Sdk;

/// <summary>
/// A stand-in for the age-verification kit: a started check ends on the next frame with the
/// code and age limit it was set up with (passed, age 18, by default).
/// </summary>
public sealed class LocalAgeCheckKit(Action<Action> postToMainThread) : IAgeCheckKit
{
    Action<int, string>? onResult;

    public int ResultCode { get; set; } = AgeCheckCodes.Passed;
    public int AgeLimit { get; set; } = 18;

    public AgeCheckOptions? Options { get; private set; }
    public string? StartedFor { get; private set; }
    public bool EnteredGame { get; private set; }

    public int CurrentAgeLimit => AgeLimit;

    public void Init(AgeCheckOptions options, Action<int, string> onResult, Action<string> onException)
    {
        Options = options;
        this.onResult = onResult;
    }

    public void Start(bool platformLoginUsed, string userId)
    {
        if (onResult is not { } callback) throw new InvalidOperationException("the age check was started before Init");
        StartedFor = userId;
        int code = ResultCode;
        postToMainThread(() => callback(code, ""));
    }

    public void EnterGame() => EnteredGame = true;
}
