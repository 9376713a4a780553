using Xiake.Protocol;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;

namespace Xiake.Server.Commands;

/// <summary>System notices ("xitong") that every logged-in session receives.</summary>
internal static class Notices
{
    /// <summary>
    /// Sends the notice to every logged-in session. The sender's own session gets it after the
    /// replies of its current command; the others get it at once.
    /// </summary>
    public static void Broadcast(UnitOfWork work, string notice)
    {
        // A notice is one field of one message.
        if (!Command.IsSafeText(notice)) throw new ArgumentException("a notice must not hold | or ;", nameof(notice));
        var server = work.Server;
        string message = SystemNotice.Format(notice);
        work.Reply(message);
        foreach (var session in server.Sessions.Open)
            if (session != work.Session && session.Player is not null) session.Push([message]);
        server.Log(work.Session, $"notice to all: {notice}");
    }

    /// <summary>Announces a level milestone the sender passed since <paramref name="levelBefore"/>.</summary>
    public static void LevelReached(UnitOfWork work, int levelBefore)
    {
        if (Milestones.Reached(levelBefore, work.Player.Level) is int level)
            Broadcast(work, Milestones.Notice(work.Player.Name, level));
    }
}
