using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>One idle battle: the monster fought, the log and what a win earns.</summary>
internal sealed record IdleOutcome(int Monster, int Difficulty, BattleReport Battle, int Experience, int Gold)
{
    public int MonsterLevel => Monsters.Level(Monster);
    public TimeSpan ReplayTime => IdleBattle.ReplayTime(Battle.Lines.Count);
}

/// <summary>Idle battles against the player's monster at the player's difficulty.</summary>
internal static class IdleBattle
{
    /// <summary>Fights the battle; nothing is credited yet (a revive scroll is only marked as used).</summary>
    public static IdleOutcome Fight(Player player, Random random, bool mayRevive = false)
    {
        int monster = Monsters.Choose(player);
        int difficulty = Math.Clamp(player.Difficulty, 0, Monsters.DifficultyCount - 1);
        var (me, enemy, strikes) = SkillEffects.Apply(player, Attributes.Of(player).AsFighter(), Monsters.Stats(monster, difficulty));
        var result = Battle.Fight(me, enemy, random, mayRevive, strikes);
        return result.Won
            ? new IdleOutcome(monster, difficulty, result, SkillEffects.Experience(player, Monsters.Experience(monster, difficulty)), Monsters.Gold(monster, difficulty))
            : new IdleOutcome(monster, difficulty, result, 0, 0);
    }

    /// <summary>Credits the outcome; true when the level rose.</summary>
    public static bool Credit(Player player, IdleOutcome outcome)
    {
        if (!outcome.Battle.Won)
        {
            player.Losses++;
            return false;
        }
        player.Wins++;
        player.AddGold(outcome.Gold);
        Pets.GainExperience(player, outcome.Monster);
        return Progress.AddExperience(player, outcome.Experience);
    }

    /// <summary>The client's replay time of a battle: 62 ticks a line plus one layout tick, at 50 ticks a second.</summary>
    public static TimeSpan ReplayTime(int lines) => TimeSpan.FromSeconds((62.0 * lines + 1) / 50);
}
