using Xiake.Server.Commands;
using Xiake.Server.Net;
using Xiake.Server.Storage;

namespace Xiake.Server;

/// <summary>What every session shares: settings, clock, storage, the open sessions and the command handlers.</summary>
internal sealed class ServerContext
{
    private readonly Action<string>? _log;
    private readonly CancellationTokenSource _stopping = new();

    public ServerContext(ServerOptions options, IGameStore store)
    {
        Options = options;
        Store = store;
        Time = options.TimeProvider;
        Random = options.Random is { } dice ? new SharedRandom(dice) : System.Random.Shared;
        _log = options.Log;
        Commands = new CommandRouter(this);
        Notices = new MilestoneNotices(this);
    }

    public ServerOptions Options { get; }
    public IGameStore Store { get; }
    public TimeProvider Time { get; }
    public SessionRegistry Sessions { get; } = new();
    public CommandRouter Commands { get; }
    public PlayerLocks Locks { get; } = new();
    public MilestoneNotices Notices { get; }

    /// <summary>The dice of every rule; safe to share between sessions.</summary>
    public Random Random { get; }

    /// <summary>Cancelled when the server stops: what runs on its own (group battles) ends with it.</summary>
    public CancellationToken Stopping => _stopping.Token;

    public void Stop() => _stopping.Cancel();

    public long NowMs => Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The server's day, which turns at midnight in its configured time zone.</summary>
    public DateOnly Today => DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(Time.GetUtcNow(), Options.TimeZone).DateTime);

    /// <summary>A line that cannot be read as a command of the session's player: logged, never answered.</summary>
    public void Ignore(Session session, string command, string why)
    {
        // Masking is skipped for lines that will only be counted.
        if (session.MayLog()) Log($"session {session.Number}: ignored {CommandLog.Shown(command)}: {why}");
    }

    /// <summary>
    /// Refuses a command that was read, before it changed anything: the sender gets the toast, and
    /// the technical reason (a field the client would not send) is logged.
    /// </summary>
    public void Refuse(UnitOfWork work, string toast, string command, string why)
    {
        work.Reply(Replies.Toast(toast));
        if (work.Session.MayLog()) Log($"session {work.Session.Number}: refused {CommandLog.Shown(command)}: {why}");
    }

    /// <summary>A line about one session; past the lines one connection may cause, it is only counted.</summary>
    public void Log(Session session, string line)
    {
        if (session.MayLog()) Log($"session {session.Number}: {line}");
    }

    /// <summary>Every line goes out escaped and capped: much of it came from outside.</summary>
    public void Log(string line) => _log?.Invoke(LogText.Safe(line));
}
