using Xiake.Protocol;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;

namespace Xiake.Server.Commands;

/// <summary>System notices ("xitong") that every logged-in session receives.</summary>
internal static class Notices
{
    /// <summary>
    /// Sends the notice to every logged-in session once the command's transaction is written:
    /// the sender's own session gets it after the replies of its current command, the others then.
    /// </summary>
    public static void Broadcast(UnitOfWork work, string notice)
    {
        // A notice is one field of one message.
        if (!Command.IsSafeText(notice)) throw new ArgumentException("a notice must not hold | or ;", nameof(notice));
        work.Reply(SystemNotice.Format(notice));
        var sender = work.Session;
        work.AfterCommit(() =>
        {
            Push(work.Server, notice, except: sender);
            work.Server.Log(sender, $"notice to all: {notice}");
        });
    }

    /// <summary>Sends the notice at once to every logged-in session but <paramref name="except"/>.</summary>
    public static void Push(ServerContext server, string notice, Session? except)
    {
        // Outside a command nothing may throw; names are checked when chosen, so this is a fault.
        if (!Command.IsSafeText(notice))
        {
            server.Log("a notice holding | or ; was not sent");
            return;
        }
        string[] message = [SystemNotice.Format(notice)];
        foreach (var session in server.Sessions.Open)
            if (session != except && session.Player is not null) session.Push(message);
    }
}
