using Xiake.Protocol;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>System notices ("xitong") that every logged-in session receives.</summary>
internal static class Notices
{
    /// <summary>
    /// Sends the notice to every logged-in session. The sender's own session gets it after the
    /// replies of its current command; the others get it at once.
    /// </summary>
    public static void Broadcast(ServerContext server, Session sender, string notice)
    {
        // A notice is one field of one message.
        if (!Command.IsSafeText(notice)) throw new ArgumentException("a notice must not hold | or ;", nameof(notice));
        string message = "xitong|" + notice;
        sender.Reply(message);
        foreach (var session in server.Sessions.Open)
            if (session != sender && session.Player is not null) _ = session.PushAsync(message);
        server.Log($"session {sender.Number}: notice to all: {notice}");
    }

    /// <summary>Announces a level milestone the player passed since <paramref name="levelBefore"/>.</summary>
    public static void LevelReached(ServerContext server, Session session, Player player, int levelBefore)
    {
        if (Milestones.Reached(levelBefore, player.Level) is int level)
            Broadcast(server, session, Milestones.Notice(player.Name, level));
    }
}
