/*
 * Builds the pet's messages from the player's state at the moment of the call, so a handler must
 * change the pet before asking for them.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>The pet's lines, as the pet and forging commands answer them.</summary>
internal static class PetReplies
{
    public static string Line(Player player, long nowMs)
    {
        var pet = player.Pet;
        // An unopened pet has its own message, and none of its values are read.
        if (!pet.Open) return NoPet.Format();
        return PetLine.Format(pet.Level, pet.Rating, pet.Energy, pet.OfferTemplate, pet.OfferQuality, Forging.EnergyNeeded(pet),
            Forging.SecondsLeft(pet, nowMs), pet.OfferRebirth, pet.Experience);
    }

    public static string Skills(Player player) => PetSkillLine.Format(player.Pet.SkillLevels);
}
