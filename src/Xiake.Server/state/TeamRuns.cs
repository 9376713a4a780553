namespace Xiake.Server.State;

/// <summary>The team-dungeon runs a player used on its last day of group battles.</summary>
internal sealed class TeamRuns
{
    public DateOnly Day { get; set; }
    public int Used { get; set; }

    /// <summary>Team-dungeon runs left on <paramref name="today"/> of <paramref name="perDay"/>.</summary>
    public int Left(DateOnly today, int perDay) => Math.Max(0, perDay - (Day == today ? Used : 0));

    public void Use(DateOnly today)
    {
        Used = Day == today ? Used + 1 : 1;
        Day = today;
    }
}
