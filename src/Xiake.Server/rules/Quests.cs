/*
 * Runs a chain of quests from two player fields, QuestStep and QuestProgress. Even steps ask for
 * won battles, counted by CountWin; odd steps compare the player's level directly. Advance checks
 * nothing itself, so the caller must test Finished first.
 */
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The main-quest chain: kill quests and level quests, alternating.</summary>
internal static class Quests
{
    private static bool IsKillStep(int step) => step % 2 == 0;

    /// <summary>
    /// Step 0 asks for 10 wins, step 1 for level 10, step 2 for 20 wins, step 3 for level 20.
    /// </summary>
    public static int Target(int step) => IsKillStep(step) ? 10 + 5 * step : 5 * (step + 1);

    public static int RewardGold(int step) => 200 * (step + 1);

    public static int RewardExperience(int step) => 100 * (step + 1);

    /// <summary>
    /// Capped at the target, so level 14 on step 1 still shows 10/10.
    /// </summary>
    public static int Done(Player player) =>
        Math.Min(Target(player.QuestStep), IsKillStep(player.QuestStep) ? player.QuestProgress : player.Level);

    public static bool Finished(Player player) => Done(player) >= Target(player.QuestStep);

    /// <summary>Counts a win towards a kill step; true when the shown progress changed.</summary>
    public static bool CountWin(Player player)
    {
        // Wins beyond the target are not counted, so none carry over to a later kill step.
        if (!IsKillStep(player.QuestStep) || Finished(player)) return false;
        player.QuestProgress++;
        return true;
    }

    /// <summary>Begins the next step.</summary>
    public static void Advance(Player player)
    {
        player.QuestStep++;
        player.QuestProgress = 0;
    }

    public static string Message(Player player)
    {
        int step = player.QuestStep;
        string task = IsKillStep(step) ? $"击败{Target(step)}只怪物" : $"等级达到{Target(step)}";
        return Protocol.Shapes.MainQuest.Format(task, $"金币:{RewardGold(step)},经验:{RewardExperience(step)}", $"{Done(player)}/{Target(step)}");
    }
}
