using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The demon realm's hundred floors, its king and the clearance reward.</summary>
internal static class DemonRealm
{
    public const int Floors = 100, MaxKingLevel = 1000, RageReward = 300;
    public const string FloorBossName = "魔界Boss", KingName = "魔王";

    /// <summary>Boss level of floor index k (floor k + 1).</summary>
    public static int BossLevel(int k) => 10 * (k + 1);

    public static Fighter Boss(int level) => Duel.Boss(level, 2, 1.2);

    public static int Gold(int level) => 100 * level;

    public static string FloorReward(int level) => "金币:" + Gold(level) + ",元宝:" + RageReward;

    public static string KingReward(int level) => "金币:" + Gold(level);

    public static bool CanFight(Player player, int k) => k >= 0 && k < Floors && k <= player.DemonFloors;

    /// <summary>A fight of floor index k: counted, and a first win of the next floor beats it.</summary>
    public static void Fought(Player player, int k, bool won)
    {
        player.DemonBattles = player.DemonBattles == int.MaxValue ? int.MaxValue : player.DemonBattles + 1;
        if (won && k == player.DemonFloors) player.DemonFloors++;
    }

    public static bool MayClaim(Player player) => player.DemonFloors >= Floors && player.DemonBattles > 0;

    /// <summary>The clearance: 40000 gold and 400 元宝 per battle fought, in 64 bits.</summary>
    public static (long Gold, long Rage) Clearance(Player player) => (40000L * player.DemonBattles, 400L * player.DemonBattles);
}
