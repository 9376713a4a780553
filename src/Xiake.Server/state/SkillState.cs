namespace Xiake.Server.State;

/// <summary>The twelve skill levels and the talent of a player.</summary>
internal sealed class SkillState
{
    public const int Count = 12;

    public int[] Levels { get; init; } = new int[Count];
    /// <summary>0 not opened, 1 to 3.</summary>
    public int TalentTier { get; set; }
    public int TalentLevel { get; set; }
}
