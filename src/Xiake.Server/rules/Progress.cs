using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Experience, levels and gold.</summary>
internal static class Progress
{
    public const int MaxLevel = 250;

    /// <summary>Experience needed to go from <paramref name="level"/> to the next one.</summary>
    public static int Needed(int level) => 50 * level + 10 * level * level;

    /// <summary>Adds experience, raising the level while it suffices; true when the level rose.</summary>
    public static bool AddExperience(Player player, long amount)
    {
        if (player.Level >= MaxLevel) return false;
        long exp = player.Exp + amount;
        bool rose = false;
        while (player.Level < MaxLevel && exp >= Needed(player.Level))
        {
            exp -= Needed(player.Level);
            player.Level++;
            rose = true;
        }
        player.Exp = player.Level >= MaxLevel ? 0 : (int)exp;
        return rose;
    }

    /// <summary>The experience text of "battle_get": "now/needed".</summary>
    public static string ExperienceText(Player player) =>
        player.Level >= MaxLevel ? "MAX" : $"{player.Exp}/{Needed(player.Level)}";
}
