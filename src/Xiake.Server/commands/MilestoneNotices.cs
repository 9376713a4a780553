using Xiake.Server.Rules;

namespace Xiake.Server.Commands;

/// <summary>
/// Gathers the milestone notices of players levelling together, so that each session gets at
/// most <see cref="PerInterval"/> of them per interval instead of one per rise of every player.
/// </summary>
internal sealed class MilestoneNotices : IDisposable
{
    public const int PerInterval = 3;

    private sealed record Waiting(int Level, List<string> Names)
    {
        public int Count { get; set; }
    }

    private readonly ServerContext _server;
    private readonly List<Waiting> _waiting = [];
    private readonly ITimer _timer;
    private long? _sentAt;

    public MilestoneNotices(ServerContext server)
    {
        _server = server;
        // Looks often, so that waiting notices go out soon after their interval ends.
        var look = server.Options.NoticeInterval / 4;
        _timer = server.Time.CreateTimer(_ => SendWaiting(), null, look, look);
    }

    /// <summary>Announces the sender's rise from <paramref name="levelBefore"/>, at once or with the next interval's.</summary>
    public void LevelReached(UnitOfWork work, int levelBefore)
    {
        if (Milestones.Reached(levelBefore, work.Player.Level) is not int level) return;
        string name = work.Player.Name;
        lock (_waiting)
        {
            if (!MaySend() || _waiting.Count > 0)
            {
                Wait(level, name);
                return;
            }
            _sentAt = _server.Time.GetTimestamp();
        }
        Notices.Broadcast(work, Milestones.Notice([name], 1, level));
    }

    private bool MaySend() => _sentAt is not { } last || _server.Time.GetElapsedTime(last) >= _server.Options.NoticeInterval;

    private void Wait(int level, string name)
    {
        var entry = _waiting.Find(w => w.Level == level);
        if (entry is null) _waiting.Add(entry = new Waiting(level, []));
        if (entry.Names.Count < Milestones.NamesShown) entry.Names.Add(name);
        entry.Count++;
    }

    private void SendWaiting()
    {
        Waiting[] due;
        lock (_waiting)
        {
            if (_waiting.Count == 0 || !MaySend()) return;
            due = [.. _waiting.Take(PerInterval)];
            _waiting.RemoveRange(0, due.Length);
            _sentAt = _server.Time.GetTimestamp();
        }
        foreach (var entry in due)
        {
            string notice = Milestones.Notice(entry.Names, entry.Count, entry.Level);
            Notices.Push(_server, notice, except: null);
            _server.Log($"notice to all: {notice}");
        }
    }

    public void Dispose() => _timer.Dispose();
}
