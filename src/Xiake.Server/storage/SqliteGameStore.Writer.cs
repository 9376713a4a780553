/*
 * Runs commits from many callers on one writer thread. CommitAsync queues its changes with a
 * completion source and returns that source's task; WriteLoop drains the queue in batches, puts
 * each through TryCommit and completes the tasks with the outcome. StartWriter has to run once
 * before queued changes are written, and DisposeAsync closes the queue and waits for the loop to
 * empty it.
 */
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Xiake.Server.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>
    /// Counts queued commits, not single changes: with 600 waiting, one transaction takes 512 and
    /// the next the other 88.
    /// </summary>
    private const int MaxChangesPerTransaction = 512;

    private readonly Channel<PendingChange> _pending = Channel.CreateUnbounded<PendingChange>(
        new UnboundedChannelOptions { SingleReader = true });
    /// <summary>
    /// Starts completed so that awaiting it returns at once if the writer was never started.
    /// </summary>
    private Task _writerLoop = Task.CompletedTask;

    private sealed record PendingChange(IReadOnlyList<Change> Changes, TaskCompletionSource Done);

    public Task CommitAsync(IReadOnlyList<Change> changes)
    {
        // Without this option a caller's continuation could run on the writer thread and hold up
        // later commits.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The unbounded queue refuses an entry only once completed, so a commit after disposal
        // gets a faulted task.
        if (!_pending.Writer.TryWrite(new PendingChange(changes, done)))
            done.SetException(new ObjectDisposedException(nameof(SqliteGameStore)));
        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: close the queue, let the loop finish what is queued, and only then
        // give up the file's ownership.
        _pending.Writer.TryComplete();
        await _writerLoop;
        SqliteConnection.ClearAllPools();
        await _ownership.DisposeAsync();
    }

    private void StartWriter(SqliteConnection connection) =>
        _writerLoop = Task.Factory.StartNew(() => WriteLoop(connection), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);

    // Group commit: everything queued while the previous transaction ran goes into the next one.
    // Should that transaction fail, each command's changes are retried in a transaction of their
    // own, so that one failing command (a name taken meanwhile) fails alone.
    private void WriteLoop(SqliteConnection connection)
    {
        using var _ = connection;
        using var statements = new WriteStatements(connection);
        var batch = new List<PendingChange>(MaxChangesPerTransaction);
        var reader = _pending.Reader;
        // Blocks this thread while the queue is empty; turns false once the queue is completed and
        // drained.
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            batch.Clear();
            while (batch.Count < MaxChangesPerTransaction && reader.TryRead(out var next)) batch.Add(next);
            if (TryCommit(connection, statements, batch) is null)
            {
                foreach (var pending in batch) pending.Done.TrySetResult();
                continue;
            }
            foreach (var pending in batch)
            {
                // A batch of one is also tried a second time before its failure is reported.
                if (TryCommit(connection, statements, [pending]) is { } failure) pending.Done.TrySetException(failure);
                else pending.Done.TrySetResult();
            }
        }
    }

    private static Exception? TryCommit(SqliteConnection connection, WriteStatements statements, List<PendingChange> batch)
    {
        try
        {
            // Disposing the transaction without a commit rolls it back, so a retry starts with
            // none of the failed batch's rows.
            using var tx = connection.BeginTransaction();
            statements.Enlist(tx);
            foreach (var pending in batch)
                foreach (var change in pending.Changes) statements.Write(change);
            tx.Commit();
            return null;
        }
        catch (Exception e)
        {
            // Whatever went wrong is the waiting command's failure; the writer itself goes on.
            return e;
        }
    }

    /// <summary>Every feature's writer on the writer connection; each writes only the parts a change names.</summary>
    private sealed class WriteStatements(SqliteConnection connection) : IDisposable
    {
        private readonly FeatureWriter[] _writers = [.. FeatureStores.All.Select(f => f.CreateWriter(connection))];

        public void Enlist(SqliteTransaction tx)
        {
            foreach (var writer in _writers) writer.Enlist(tx);
        }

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
