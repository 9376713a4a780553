namespace Xiake.Server.State;

/// <summary>A player's sign-ins, experience bonus, videos and membership.</summary>
internal sealed class DailyRewards
{
    /// <summary>Day number of the Monday that starts the week of <see cref="SignIns"/>.</summary>
    public int SignInWeek { get; set; }
    /// <summary>One bit per day index claimed this week (bit 7: full attendance).</summary>
    public int SignIns { get; set; }
    public int BonusMultiplier { get; set; }
    /// <summary>Unix milliseconds when the bonus ends.</summary>
    public long BonusUntilMs { get; set; }
    /// <summary>Day number of <see cref="Videos"/>.</summary>
    public int VideoDay { get; set; }
    public int Videos { get; set; }
    public long LastVideoMs { get; set; }
    /// <summary>Set by the operator; above 0 a member.</summary>
    public int Member { get; set; }
}
