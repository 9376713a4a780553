using Xiake.Server.Rules;

namespace Xiake.Server.Commands;

/// <summary>
/// A battle's messages that wait until its replay has played: drops, level, quest and the result
/// line; the effects are committed already. The level, quest and result lines carry the player's
/// totals, so they are written when sent: a purchase or a sale told in between must not be
/// undone on the panel by the gold the battle left.
/// </summary>
internal sealed record HeldResult(IReadOnlyList<string> Loot, bool LevelRose, bool QuestChanged, string Information,
    long FoughtAt, TimeSpan ReplayTime)
{
    /// <summary>Sends what the session holds before the current command's own replies.</summary>
    public static void Release(UnitOfWork work, bool onlyWhenPlayed)
    {
        var play = work.Session.Play;
        if (play.Held is not { } held) return;
        if (onlyWhenPlayed && work.Server.Time.GetElapsedTime(held.FoughtAt) < held.ReplayTime) return;
        play.Held = null;
        foreach (string message in held.Loot) work.Reply(message);
        if (held.LevelRose) foreach (string message in Replies.LevelChanged(work.Player)) work.Reply(message);
        if (held.QuestChanged) work.Reply(Quests.Message(work.Player));
        work.Reply(Replies.BattleInfo(work.Player, held.Information));
    }
}
