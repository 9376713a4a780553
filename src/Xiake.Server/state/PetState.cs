namespace Xiake.Server.State;

/// <summary>A player's pet, its skills and energy, and the piece it forges.</summary>
internal sealed class PetState
{
    public bool Open { get; set; }
    public int Level { get; set; }
    public int Experience { get; set; }
    public int Rating { get; set; }
    public int Energy { get; set; }
    public int[] SkillLevels { get; init; } = new int[SkillState.Count];
    /// <summary>Template of the piece offered to forge; -1 with nothing offered.</summary>
    public int OfferTemplate { get; set; } = -1;
    public int OfferQuality { get; set; }
    public int OfferRebirth { get; set; }
    /// <summary>Unix milliseconds when the forging can be collected; -1 before it starts.</summary>
    public long ForgeEndsMs { get; set; } = -1;

    public bool Forging => OfferTemplate >= 0 && ForgeEndsMs >= 0;
}
