using System.Diagnostics;
using System.Threading.Channels;

namespace Xiake.Server.Storage;

internal sealed partial class GameStore
{
    // A transaction takes at most this many commands; the cap doubles while a backlog outlasts
    // full batches (fewer commits per command) and halves again once the queue is drained.
    private const int SmallestBatch = 512, LargestBatch = 8192;

    // Under load a transaction waits this long after the one before it began, so that the
    // commands of that moment share it: every commit writes each page it touched to the log, and
    // thousands of one-command commits a second wrote enough for the kernel to hold the writer
    // back (single COMMITs of 10-80 ms). A writer that was idle commits at once.
    private static readonly TimeSpan CommitSpacing = TimeSpan.FromMilliseconds(1);

    private readonly Channel<PendingChange> _pending = Channel.CreateUnbounded<PendingChange>(
        new UnboundedChannelOptions { SingleReader = true });
    private Task _writerLoop = Task.CompletedTask;
    private int _waiting; // the channel of a single reader cannot count

    private sealed record PendingChange(IReadOnlyList<Change> Changes, TaskCompletionSource Done);

    public Task CommitAsync(IReadOnlyList<Change> changes)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Increment(ref _waiting);
        if (!_pending.Writer.TryWrite(new PendingChange(changes, done)))
        {
            Interlocked.Decrement(ref _waiting);
            done.SetException(new ObjectDisposedException(nameof(GameStore)));
        }
        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _pending.Writer.TryComplete();
        await _writerLoop;
        await _database.DisposeAsync();
    }

    private void StartWriter(WriteConnection writer) =>
        _writerLoop = Task.Factory.StartNew(() => WriteLoop(writer), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);

    // Group commit: everything queued while the previous transaction ran goes into the next one.
    // Should that transaction fail, each command's changes are retried in a transaction of their
    // own, so that one failing command (a name taken meanwhile) fails alone.
    private void WriteLoop(WriteConnection connection)
    {
        using var _ = connection;
        using var statements = new WriteStatements(connection);
        var batch = new List<PendingChange>(SmallestBatch);
        var reader = _pending.Reader;
        int cap = SmallestBatch;
        long lastBegun = 0;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            if (Stopwatch.GetElapsedTime(lastBegun) < CommitSpacing && Volatile.Read(ref _waiting) < cap) Thread.Sleep(CommitSpacing);
            lastBegun = Stopwatch.GetTimestamp();
            batch.Clear();
            while (batch.Count < cap && reader.TryRead(out var next)) batch.Add(next);
            cap = NextCap(cap, batch.Count, Interlocked.Add(ref _waiting, -batch.Count));
            if (TryCommit(connection, statements, batch) is null)
            {
                foreach (var pending in batch) pending.Done.TrySetResult();
            }
            else
            {
                foreach (var pending in batch)
                {
                    if (TryCommit(connection, statements, [pending]) is { } failure) pending.Done.TrySetException(failure);
                    else pending.Done.TrySetResult();
                }
            }
            connection.Committed();
        }
    }

    internal static int NextCap(int cap, int taken, int stillWaiting) =>
        taken == cap && stillWaiting > 0 ? Math.Min(cap * 2, LargestBatch)
        : taken < cap / 2 ? Math.Max(cap / 2, SmallestBatch)
        : cap;

    private static Exception? TryCommit(WriteConnection connection, WriteStatements statements, List<PendingChange> batch)
    {
        try
        {
            connection.Begin();
            foreach (var pending in batch)
                foreach (var change in pending.Changes) statements.Write(change);
            connection.Commit();
            return null;
        }
        catch (Exception e)
        {
            connection.RollBackIfOpen();
            // Whatever went wrong is the waiting command's failure; the writer itself goes on.
            return e;
        }
    }

    /// <summary>Every feature's writer on the writer connection; each writes only the parts a change names.</summary>
    private sealed class WriteStatements(WriteConnection connection) : IDisposable
    {
        private readonly FeatureWriter[] _writers = [.. FeatureStores.All.Select(f => f.CreateWriter(connection))];

        public void Write(Change change)
        {
            foreach (var writer in _writers) writer.Write(change);
        }

        public void Dispose()
        {
            foreach (var writer in _writers) writer.Dispose();
        }
    }
}
