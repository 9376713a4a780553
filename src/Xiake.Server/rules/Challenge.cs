using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The challenge overview and the battle mode.</summary>
internal static class Challenge
{
    /// <summary>Battle modes: keep the monster fought now, or let the level choose it.</summary>
    public const int KeepMonster = 0, FollowLevel = 1;

    /// <summary>The highest secret-realm floor cleared.</summary>
    public static int Floor(Player player) => player.SecretFloor;

    /// <summary>The refusal of a team-dungeon run to a player with none left today.</summary>
    public const string NoRunsLeft = "今日团本次数已用完";

    /// <summary>Applies a battle mode; false for a mode that does not exist.</summary>
    public static bool SetMode(Player player, int mode)
    {
        switch (mode)
        {
            case KeepMonster:
                player.MonsterChoice = Monsters.Choose(player);
                return true;
            case FollowLevel:
                player.MonsterChoice = -1;
                return true;
            default:
                return false;
        }
    }
}
