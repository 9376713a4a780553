using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Rules;

/// <summary>Opening and levelling the pet, its experience, its skills and its rating.</summary>
internal static class Pets
{
    public const int TopLevel = 100, TopRating = 5, FragmentItem = 11, OpenSkills = 4;

    /// <summary>The pet's part when a battle may have given it experience; none without a pet.</summary>
    public static Features Part(Player player) => player.Pet.Open ? Features.Pets : Features.None;

    public static int ExperienceNeeded(PetState pet) => 100 * pet.Level;

    public static int SkillPrice(int level) => level * 200 + 200;

    public static int FragmentsNeeded(PetState pet) => pet.Rating * 1000 + 1000;

    /// <summary>Opens the pet or levels it up; the refusal, or null.</summary>
    public static string? OpenOrUpgrade(Player player, Random random)
    {
        var pet = player.Pet;
        if (!pet.Open)
        {
            if (player.Rebirths < 2) return "转生大于一次才能开通宠物";
            pet.Open = true;
            pet.Level = 1;
            Forging.Offer(player, random);
            return null;
        }
        if (pet.Level >= TopLevel) return "宠物已经满级";
        if (pet.Experience < ExperienceNeeded(pet)) return "宠物经验不足,需要" + ExperienceNeeded(pet);
        pet.Experience -= ExperienceNeeded(pet);
        pet.Level++;
        return null;
    }

    /// <summary>An idle win's experience for the pet; false without one.</summary>
    public static bool GainExperience(Player player, int monster)
    {
        if (!player.Pet.Open) return false;
        player.Pet.Experience = (int)Math.Min(int.MaxValue, player.Pet.Experience + 1L + monster);
        return true;
    }

    /// <summary>Raises pet skill <paramref name="index"/> by up to <paramref name="most"/> levels, paying each; the refusal, or null.</summary>
    public static string? UpgradeSkill(Player player, int index, int most)
    {
        var pet = player.Pet;
        if (!pet.Open) return "还没有开通宠物";
        if (index >= OpenSkills) return "该技能还没有开放";
        int[] levels = pet.SkillLevels;
        if (levels[index] >= SkillPoints.PetCap(index)) return "技能已经满级";
        if (player.Rage < SkillPrice(levels[index])) return Shortfall.Rage(SkillPrice(levels[index]));
        for (int n = 0; n < most && levels[index] < SkillPoints.PetCap(index) && player.Rage >= SkillPrice(levels[index]); n++)
        {
            player.AddRage(-SkillPrice(levels[index]));
            levels[index]++;
        }
        return null;
    }

    /// <summary>The refusal of a rating rise, or null when the fragments are there.</summary>
    public static string? QualityRefusal(Player player, int fragmentsHeld)
    {
        var pet = player.Pet;
        if (!pet.Open) return "还没有开通宠物";
        if (pet.Rating >= TopRating) return "宠物品质已经最高";
        return fragmentsHeld < FragmentsNeeded(pet) ? "宠物碎片不足,需要" + FragmentsNeeded(pet) : null;
    }
}
