namespace Xiake.Server.Commands;

/// <summary>
/// A battle's messages that wait until its replay has played: drops, level, quest and the result
/// line; the effects are committed already.
/// </summary>
internal sealed record HeldResult(IReadOnlyList<string> Messages, long FoughtAt, TimeSpan ReplayTime)
{
    /// <summary>Sends what the session holds before the current command's own replies.</summary>
    public static void Release(UnitOfWork work, bool onlyWhenPlayed)
    {
        var play = work.Session.Play;
        if (play.Held is not { } held) return;
        if (onlyWhenPlayed && work.Server.Time.GetElapsedTime(held.FoughtAt) < held.ReplayTime) return;
        play.Held = null;
        foreach (string message in held.Messages) work.Reply(message);
    }
}
