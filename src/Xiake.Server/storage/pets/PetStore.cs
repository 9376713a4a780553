/*
 * Keeps a player's Pet in one pets row, whose columns are nine fixed names followed by one
 * generated column per skill. The same generated names feed the row mapping and the CREATE TABLE
 * text, so the two agree on them.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The pet, its skill levels, its energy and its forging, one row per player.</summary>
internal sealed class PetStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// The position here is the ordinal used when reading, 0 to 8. This array and SkillColumns must
    /// stay declared above Row, because static initialisers run in textual order and Row reads
    /// both.
    /// </summary>
    private static readonly string[] Numbers = ["open", "level", "experience", "rating", "energy", "offer_wid", "offer_quality", "offer_rebirth", "forge_ends_ms"];
    private static readonly string[] SkillColumns = [.. Enumerable.Range(0, SkillState.Count).Select(i => "p" + i)];

    private static readonly PlayerRow Row = new("pets", Features.Pets, [.. Numbers, .. SkillColumns],
        (p, r) =>
        {
            var pet = p.Pet;
            pet.Open = r.GetCapped(0) != 0; pet.Level = r.GetCapped(1); pet.Experience = r.GetCapped(2);
            pet.Rating = r.GetCapped(3); pet.Energy = r.GetCapped(4); pet.OfferWid = r.GetCapped(5);
            pet.OfferQuality = r.GetCapped(6); pet.OfferRebirth = r.GetCapped(7); pet.ForgeEndsMs = r.GetInt64(8);
            // Skill columns start after the nine fixed ones, so p0 is ordinal 9 and p3 is ordinal
            // 12.
            for (int i = 0; i < SkillState.Count; i++) pet.SkillLevels[i] = r.GetCapped(Numbers.Length + i);
        },
        p =>
        {
            var pet = p.Pet;
            return [pet.Open ? 1 : 0, pet.Level, pet.Experience, pet.Rating, pet.Energy, pet.OfferWid, pet.OfferQuality,
                pet.OfferRebirth, pet.ForgeEndsMs, .. pet.SkillLevels.Cast<object>()];
        });

    public override string Feature => "pets";

    /// <summary>
    /// CREATE TABLE fixes the columns when it runs, so SkillState.Count has to agree with tables
    /// that already exist.
    /// </summary>
    public override IReadOnlyList<string> Migrations { get; } =
    [
        $"""
        CREATE TABLE pets (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            open INTEGER NOT NULL DEFAULT 0,
            level INTEGER NOT NULL DEFAULT 0,
            experience INTEGER NOT NULL DEFAULT 0,
            rating INTEGER NOT NULL DEFAULT 0,
            energy INTEGER NOT NULL DEFAULT 0,
            offer_wid INTEGER NOT NULL DEFAULT -1,
            offer_quality INTEGER NOT NULL DEFAULT 0,
            offer_rebirth INTEGER NOT NULL DEFAULT 0,
            {string.Concat(SkillColumns.Select(c => c + " INTEGER NOT NULL DEFAULT 0,\n    "))}forge_ends_ms INTEGER NOT NULL DEFAULT -1
        );
        """,
    ];
}
