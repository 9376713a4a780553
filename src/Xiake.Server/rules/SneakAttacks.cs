using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Sneak attacks on listed players: three deaths a day at most, a small share of gold taken.</summary>
internal static class SneakAttacks
{
    public const int DeathsPerDay = 3;
    public const int MaxLoot = 1000;
    public const string NoSuchPlayer = "该玩家不存在";

    public static string? Refusal(Player attacker, Player? target, int day) =>
        target is null ? NoSuchPlayer
        : target.Id == attacker.Id ? "不能偷袭自己"
        : target.Social.DeathsOn(day) >= DeathsPerDay ? "该玩家今天已经被偷袭3次了"
        : null;

    /// <summary>The winner takes 1% of the target's gold, at most 1000; the target dies once more today.</summary>
    public static int Loot(Player attacker, Player target, int day)
    {
        var s = target.Social;
        s.DeathsToday = s.DeathsOn(day) + 1;
        s.DeathsDay = day;
        int loot = Math.Min(MaxLoot, target.Gold / 100);
        target.AddGold(-loot);
        attacker.AddGold(loot);
        return loot;
    }
}
