using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The piece the pet offers to forge, its energy and time, and devouring pieces for energy.</summary>
internal static class Forging
{
    public const int RefreshPrice = 10, TopRebirth = 9;

    public static int TierLevel(PetState pet) => Catalog.TierLevels[pet.OfferTemplate / 10];

    public static int EnergyNeeded(PetState pet) => pet.OfferTemplate < 0 ? 0 : 10 * (TierLevel(pet) + 9) * (pet.OfferQuality + 1);

    public static TimeSpan Duration(PetState pet) => TimeSpan.FromSeconds(600 * (pet.OfferQuality + 1));

    /// <summary>A new offer at the player's tier, nothing forging.</summary>
    public static void Offer(Player player, Random random)
    {
        var pet = player.Pet;
        int tier = Catalog.TierLevels.Count(l => l <= player.Level) - 1;
        pet.OfferTemplate = 10 * tier + random.Next(10);
        pet.OfferQuality = Drops.RollQuality(random);
        pet.OfferRebirth = Math.Min(player.Rebirths, TopRebirth);
        pet.ForgeEndsMs = -1;
    }

    /// <summary>Seconds until the piece can be collected, rounded up; -1 before it starts.</summary>
    public static int SecondsLeft(PetState pet, long nowMs) =>
        !pet.Forging ? -1 : (int)Math.Clamp((pet.ForgeEndsMs - nowMs + 999) / 1000, 0, int.MaxValue);

    public static string? StartRefusal(PetState pet)
    {
        if (!pet.Open) return "还没有开通宠物";
        if (pet.OfferTemplate < 0) return "请先刷新锻造";
        if (pet.Forging) return "正在锻造中";
        return pet.Energy < EnergyNeeded(pet) ? "宠物能量不足,需要" + EnergyNeeded(pet) : null;
    }

    public static void Start(PetState pet, long nowMs)
    {
        pet.Energy -= EnergyNeeded(pet);
        pet.ForgeEndsMs = nowMs + (long)Duration(pet).TotalMilliseconds;
    }

    public static string? CollectRefusal(Player player, long nowMs)
    {
        var pet = player.Pet;
        if (!pet.Forging) return "还没有开始锻造";
        if (nowMs < pet.ForgeEndsMs) return "锻造还没有完成";
        return player.Pieces.Count >= Drops.BackpackLimit ? "背包已满" : null;
    }

    /// <summary>The forged piece, now in the backpack; the offer is gone.</summary>
    public static Piece Collect(Player player, long id, Random random)
    {
        var pet = player.Pet;
        var piece = new Piece { Id = id, Template = pet.OfferTemplate, Quality = pet.OfferQuality, Rebirths = pet.OfferRebirth };
        PieceValues.Roll(piece, random);
        player.Pieces.Add(piece);
        pet.OfferTemplate = -1;
        pet.OfferQuality = pet.OfferRebirth = 0;
        pet.ForgeEndsMs = -1;
        return piece;
    }

    /// <summary>The pet eats the piece: its score becomes energy; the fragments it gives.</summary>
    public static int Devour(Player player, Piece piece)
    {
        player.Pieces.Remove(piece);
        player.Pet.Energy = (int)Math.Min(int.MaxValue, (long)player.Pet.Energy + Math.Max(0, piece.Score));
        return piece.Quality + 1;
    }
}
