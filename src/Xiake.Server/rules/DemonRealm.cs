using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The demon realm's hundred floors, its king and the clearance reward.</summary>
internal static class DemonRealm
{
    public const int Floors = 100, MaxKingLevel = 1000, RageReward = 300, FragmentReward = 100;
    public const string FloorBossName = "魔界Boss", KingName = "魔王";

    /// <summary>Boss level of floor index k (floor k + 1).</summary>
    public static int BossLevel(int k) => 10 * (k + 1);

    public static Fighter Boss(int level) => Duel.Boss(level, 2, 1.2);

    public static int Gold(int level) => 100 * level;

    public static int Energy(int level) => 200 * level;

    public static string FloorReward(int level) =>
        "金币:" + Gold(level) + ",能量:" + Energy(level) + ",元宝:" + RageReward + ",宠物碎片:" + FragmentReward;

    public static string KingReward(int level) => "金币:" + Gold(level);

    public static bool CanFight(Player player, int k) => k >= 0 && k < Floors && k <= player.DemonFloors;

    /// <summary>A fight of floor index k: counted, and a first win of the next floor beats it.</summary>
    public static void Fought(Player player, int k, bool won)
    {
        player.DemonBattles = player.DemonBattles == int.MaxValue ? int.MaxValue : player.DemonBattles + 1;
        if (won && k == player.DemonFloors) player.DemonFloors++;
    }

    public static bool MayClaim(Player player) => player.DemonFloors >= Floors && player.DemonBattles > 0;

    /// <summary>The clearance, per battle fought: 40000 gold, 40000 energy, 400 元宝 and 400 pet shards, in 64 bits.</summary>
    public static Reward Clearance(Player player)
    {
        long battles = player.DemonBattles;
        return new(40000 * battles, 40000 * battles, 400 * battles, 400 * battles);
    }

    public static Reward FloorWin(int level) => new(Gold(level), Energy(level), RageReward, FragmentReward);

    /// <summary>Credits gold, 元宝 and the pet's energy (kept before the pet opens), each capped at 2³¹−1; the shards are the caller's stack.</summary>
    public static void Credit(Player player, Reward reward)
    {
        player.AddGold(reward.Gold);
        player.Rage = (int)Math.Clamp(player.Rage + reward.Rage, 0, int.MaxValue);
        player.Pet.Energy = (int)Math.Clamp(player.Pet.Energy + reward.Energy, 0, int.MaxValue);
    }

    public sealed record Reward(long Gold, long Energy, long Rage, long Fragments)
    {
        public int FragmentCount => (int)Math.Min(int.MaxValue, Fragments);
    }
}
