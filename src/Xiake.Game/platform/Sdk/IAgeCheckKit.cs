namespace Xiake.Game.Platform.Sdk;

/// <summary>The account platform's age-verification kit; results arrive as codes on the main thread.</summary>
public interface IAgeCheckKit
{
    void Init(AgeCheckOptions options, Action<int, string> onResult, Action<string> onException);

    /// <summary>Runs the check for a user; the result callback reports how it ended.</summary>
    void Start(bool platformLoginUsed, string userId);

    /// <summary>The age limit of the current user.</summary>
    int CurrentAgeLimit { get; }

    /// <summary>Tells the kit the player has entered the game (starts its play-time accounting).</summary>
    void EnterGame();
}

public sealed record AgeCheckOptions(string ClientId, bool PlayTimeLimit, bool PaymentLimit, bool ShowSwitchAccount);

/// <summary>The result codes the login scene acts on; any other code only ends the check.</summary>
public static class AgeCheckCodes
{
    public const int Passed = 500;
    public const int LoggedOut = 1000;
    public const int SwitchAccount = 1001;
    public const int MinorRefused = 1030;
    public const int MinorAllowedNotice = 1095;
    public const int WindowClosed = 9002;
}
