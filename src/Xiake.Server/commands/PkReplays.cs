using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>The busy rule: a player still watching a PK replay is not started on another.</summary>
internal static class PkReplays
{
    public const string BusyToast = "战斗还没有结束";

    public static bool Busy(ServerContext server, SessionPlay play) =>
        play.PkReplayEnds is { } end && server.Time.GetTimestamp() < end;

    /// <summary>Refuses the command of a busy sender with the toast; nothing else changes.</summary>
    public static bool Refused(ServerContext server, UnitOfWork work)
    {
        if (!Busy(server, work.Session.Play)) return false;
        work.Reply(Replies.Toast(BusyToast));
        return true;
    }

    /// <summary>The battle was sent: the client replays it for a while, of which the pace fraction is waited for.</summary>
    public static void Started(ServerContext server, SessionPlay play, BattleReport report)
    {
        double fraction = server.Options.IdlePaceFraction;
        double seconds = IdleBattle.ReplayTime(report.Lines.Count).TotalSeconds * fraction;
        play.PkReplayEnds = fraction <= 0 ? null : server.Time.GetTimestamp() + (long)(seconds * server.Time.TimestampFrequency);
    }

    /// <summary>The battle message of a kind, the opponent as the client shows it.</summary>
    public static string Message(string kind, BattleReport report, int level, int characterClass, string name, params ReadOnlySpan<string> extra) =>
        PkBattle.Format(kind, report.Lines, level, characterClass, name, report.Won, extra);

    public static string Message(string kind, BattleReport report, Player opponent, params ReadOnlySpan<string> extra) =>
        Message(kind, report, opponent.Level, opponent.Class, opponent.Name, extra);
}
