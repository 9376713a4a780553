namespace Xiake.Game.Platform.Sdk;

/// <summary>
/// A stand-in for the age-verification kit: a started check ends on the next frame with the
/// code and age limit it was set up with (passed, age 18, by default).
/// </summary>
public sealed class LocalAgeCheckKit(Action<Action> postToMainThread) : IAgeCheckKit
{
    private Action<int, string>? _onResult;
    private Action<string>? _onException;

    public int ResultCode { get; set; } = AgeCheckCodes.Passed;
    public int AgeLimit { get; set; } = 18;

    /// <summary>When set, a started check fails with this message instead of ending with a code.</summary>
    public string? Failure { get; set; }

    public int Starts { get; private set; }

    public AgeCheckOptions? Options { get; private set; }
    public string? StartedFor { get; private set; }
    public bool EnteredGame { get; private set; }

    public int CurrentAgeLimit => AgeLimit;

    public void Init(AgeCheckOptions options, Action<int, string> onResult, Action<string> onException)
    {
        Options = options;
        _onResult = onResult;
        _onException = onException;
    }

    public void Start(bool platformLoginUsed, string userId)
    {
        if (_onResult is not { } callback) throw new InvalidOperationException("the age check was started before Init");
        StartedFor = userId;
        Starts++;
        int code = ResultCode;
        if (Failure is { } failure && _onException is { } fail) postToMainThread(() => fail(failure));
        else postToMainThread(() => callback(code, ""));
    }

    public void EnterGame() => EnteredGame = true;
}
