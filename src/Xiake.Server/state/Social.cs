namespace Xiake.Server.State;

/// <summary>A player's alliance standing, its sneak-attack deaths and its mailbox counters.</summary>
internal sealed class Social
{
    public int Contribution { get; set; }
    /// <summary>Gold the player gave the alliance's treasury, donations and battle fees.</summary>
    public long Donated { get; set; }
    /// <summary>Gold the player took from the treasury as salary.</summary>
    public long SalaryTaken { get; set; }
    /// <summary>Day number of the last salary; 0 before any.</summary>
    public int SalaryDay { get; set; }
    public int BattleDay { get; set; }
    public int BattlesToday { get; set; }
    /// <summary>Alliance-battle points, summed over members for the side's score.</summary>
    public int Points { get; set; }
    public int DeathsDay { get; set; }
    public int DeathsToday { get; set; }
    public bool Welcomed { get; set; }
    /// <summary>The last mail id given; ids are the player's own.</summary>
    public int LastMailId { get; set; }

    public int BattlesOn(int day) => BattleDay == day ? BattlesToday : 0;

    public int DeathsOn(int day) => DeathsDay == day ? DeathsToday : 0;
}

/// <summary>One mail: its text and the gold and rage coins claiming it credits.</summary>
internal sealed record Mail(int Id, string Text, int Gold, int Rage);
