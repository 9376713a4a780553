using Microsoft.Data.Sqlite;

namespace Xiake.Server.Storage;

/// <summary>
/// Copies the write-ahead log back into the database on a connection and thread of its own, so
/// that the writer (whose automatic checkpoints are off) never stops a batch for one. A passive
/// checkpoint waits for no one; the log it copies is already in the OS, so what the writer
/// acknowledged is as durable before a pass as after it.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    // Passes are spaced so that each copies a run of pages and leaves the disk to the writer between.
    private static readonly TimeSpan Spacing = TimeSpan.FromMilliseconds(50);

    // A writer that never pauses leaves the checkpointer no moment at which the whole log is
    // copied, and the log restarts only then; past this many pages (some 64 MiB) the writer
    // copies the little that is left itself, between two transactions.
    private const long LogPagesTheWriterCopies = 16384;

    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _due = new(0, 1);
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private long _logPages;
    private int _passes;

    /// <summary>Takes over <paramref name="connection"/>, an open connection to the database.</summary>
    public WalCheckpointer(SqliteConnection connection)
    {
        _connection = connection;
        _thread = new Thread(Run) { IsBackground = true, Name = "wal checkpointer" };
        _thread.Start();
    }

    /// <summary>Completed passes, for tests.</summary>
    public int Passes => Volatile.Read(ref _passes);

    /// <summary>Pages in the log at the end of the last pass.</summary>
    public long LogPages => Interlocked.Read(ref _logPages);

    /// <summary>Called by the writer after each commit: a pass is due.</summary>
    public void Committed()
    {
        // Only the writer releases and only this thread waits, so a count seen at 0 cannot reach 1 first.
        if (_due.CurrentCount == 0) _due.Release();
    }

    /// <summary>Called by the writer after each commit, on its own connection, when the log grew too long.</summary>
    public void CopyRestIfLong(SqliteConnection writer)
    {
        if (Interlocked.Read(ref _logPages) >= LogPagesTheWriterCopies && Checkpoint(writer) is { } log)
            Interlocked.Exchange(ref _logPages, log);
    }

    private void Run()
    {
        var stop = _stop.Token;
        try
        {
            while (true)
            {
                _due.Wait(stop);
                if (Checkpoint(_connection) is { } log) Interlocked.Exchange(ref _logPages, log);
                Interlocked.Increment(ref _passes);
                if (stop.WaitHandle.WaitOne(Spacing)) return;
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>The pages in the log, or null when the pass failed (the next commit asks for another).</summary>
    private static long? Checkpoint(SqliteConnection connection)
    {
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            using var row = cmd.ExecuteReader();
            row.Read();
            return row.GetInt64(1);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _connection.Dispose();
        _stop.Dispose();
        _due.Dispose();
    }
}
