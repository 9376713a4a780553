/*
 * Maps a player's pet to one row of the pets table: each column pairs a getter that reads the
 * Player with a setter that puts the loaded value back, and the base class receives the finished
 * row.
 */
using Xiake.Server.State;
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The pet, its skill levels, its energy and its forging, one row per player.</summary>
internal sealed class PetStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// The skill columns are generated, p0 up to p(SkillState.Count - 1), so changing that count
    /// changes the table's columns. offer_wid and forge_ends_ms name -1 as their default, which
    /// keeps an absent value distinct from 0.
    /// </summary>
    private static readonly PlayerRow Row = new("pets", Features.Pets,
    [
        Flag("open", p => p.Pet.Open, (p, v) => p.Pet.Open = v),
        Int("level", p => p.Pet.Level, (p, v) => p.Pet.Level = v),
        Int("experience", p => p.Pet.Experience, (p, v) => p.Pet.Experience = v),
        Int("rating", p => p.Pet.Rating, (p, v) => p.Pet.Rating = v),
        Int("energy", p => p.Pet.Energy, (p, v) => p.Pet.Energy = v),
        Int("offer_wid", p => p.Pet.OfferTemplate, (p, v) => p.Pet.OfferTemplate = v, defaultValue: -1),
        Int("offer_quality", p => p.Pet.OfferQuality, (p, v) => p.Pet.OfferQuality = v),
        Int("offer_rebirth", p => p.Pet.OfferRebirth, (p, v) => p.Pet.OfferRebirth = v),
        .. Enumerable.Range(0, SkillState.Count).Select(i => Int("p" + i, p => p.Pet.SkillLevels[i], (p, v) => p.Pet.SkillLevels[i] = v)),
        Long("forge_ends_ms", p => p.Pet.ForgeEndsMs, (p, v) => p.Pet.ForgeEndsMs = v, defaultValue: -1),
    ]);

    public override string Feature => "pets";
}
